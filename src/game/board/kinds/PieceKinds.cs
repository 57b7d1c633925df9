/*
 * Describes the pieces and obstacles as rows of one table and answers lookups on it by type, by
 * map tile and by drawing symbol. Lookups by type, layer and symbol scan the rows in order, so the
 * first fitting row wins. Lookups by tile go through a dictionary that is built once from the same
 * rows when the class is initialised. A variant is a zero-based position that a row's symbols and
 * tile numbers share, except where one tile serves several symbols.
 */
namespace Sunvarrow.Board;

/// <summary>
/// Every kind of piece and obstacle, once. The map's loader, the drawings of the devkit, its checks, its bot and its
/// random boards all read this table, so that a new kind is a new row here, its class, template and pool entry.
/// </summary>
public static class PieceKinds
{
    /// <summary>
    /// Short names for the two tilesets that rows refer to; Block is also the tileset under which
    /// IndexTiles files the BlockTiles numbers.
    /// </summary>
    const string Block = BlockTile.Tileset, Wall = WallTileset.Name;
    /// <summary>
    /// Rows that use these have a single tile, so VariantOf answers 0 for any symbol in the string:
    /// a belt's "&lt;" and "v" are both variant 0, and the way it points must be read from the
    /// symbol itself.
    /// </summary>
    const string Letters = "abcdefghijklmnopqrstuvwxyz", Arrows = "<>^v";

    /// <summary>
    /// Symbols and Tiles must keep the same order where a row has several tiles: "y" is at index 2
    /// of "roygbp", which is the yellow tile, and "2" for a box is variant 1, reported as "box 2".
    /// Symbols are case-sensitive and need to differ only within a layer: "p" is a purple piece and
    /// "P" popcorn, while "2" is a box in the covers layer and ice in the floor layer. Row order
    /// matters too: Of(TileIceObject) gives the turtle, and Drawn gives the yoyo for an arrow in
    /// the track layer.
    /// </summary>
    public static readonly PieceKind[] All =
    [
        new("colour", BlockType.Normal, PieceFamily.Colour, "pieces", "roygbp", Block,
            [BlockTile.Red, BlockTile.Orange, BlockTile.Yellow, BlockTile.Green, BlockTile.Blue, BlockTile.Purple],
            "Block_Normal"),
        new("row rocket", BlockType.RocketHorizontal, PieceFamily.Bomb, "pieces", "-", Block, [BlockTile.RocketHorizontal],
            "Block_Bomb_Rocket", Soak: "-"),
        new("column rocket", BlockType.RocketVertical, PieceFamily.Bomb, "pieces", "|", Block, [BlockTile.RocketVertical],
            "Block_Bomb_Rocket", Soak: "|"),
        new("popcorn", BlockType.Popcorn, PieceFamily.Bomb, "pieces", "P", Block, [BlockTile.Popcorn],
            "Block_Bomb_Popcorn", Soak: "P"),
        new("ice cream", BlockType.IceCream, PieceFamily.Bomb, "pieces", "I", Block, [BlockTile.IceCream],
            "Block_Bomb_IceCream", Soak: "I"),
        new("mirror ball", BlockType.MirrorBall, PieceFamily.Bomb, "pieces", "M", Block, [BlockTile.MirrorBall],
            "Block_Bomb_MirrorBall", Soak: "MM"),
        new("document", BlockType.SpecialDocument, PieceFamily.Special, "pieces", "D", Block, [BlockTile.Document],
            "Block_Documents", GameObjectiveType.Document, TaughtAt: 7, Soak: "DD"),
        new("document maker", BlockType.SpecialDocMaker, PieceFamily.Special, "pieces", "K", Block, [BlockTile.DocMaker],
            "Block_Doc_Maker", TaughtAt: 76, Soak: "K"),
        new("walker", BlockType.SpecialOffWork, PieceFamily.Special, "pieces", "W", Block, [BlockTile.OffWork],
            "Block_OffWork", GameObjectiveType.OffWork, TaughtAt: 13, Soak: "WW"),
        new("box", BlockType.CoverBox, PieceFamily.Cover, "covers", "123", Wall,
            [WallTileset.Box1, WallTileset.Box2, WallTileset.Box3], "Cover_Box", GameObjectiveType.Box, TaughtAt: 3,
            Soak: "123")
        {
            BlockTiles = [BlockTile.Box1, BlockTile.Box2, BlockTile.Box3], OverEmptyCell = true, HitBeside = true,
        },
        new("chain", BlockType.CoverChain, PieceFamily.Cover, "covers", "cC", Wall, [WallTileset.Chain1, WallTileset.Chain2],
            "Cover_Chain", TaughtAt: 166, Soak: "ccC") { PieceMatches = true },
        new("ice", BlockType.TileIce, PieceFamily.Floor, "floor", "123", Block,
            [BlockTile.Ice1, BlockTile.Ice2, BlockTile.Ice3], "Tile_Ice", TaughtAt: 36, Soak: "123"),
        new("belt", BlockType.TileConveyorBelt, PieceFamily.Floor, "floor", Arrows, Block, [BlockTile.ConveyorBelt],
            "Tile_Conveyor_Belt", TaughtAt: 61),
        new("grass", BlockType.TileGrass, PieceFamily.Floor, "floor", "g", Wall, [WallTileset.Grass], "Tile_Grass",
            GameObjectiveType.Grass, TaughtAt: 201, Soak: "gg") { BlockTiles = [BlockTile.Grass] },
        new("turtle", BlockType.TileIceObject, PieceFamily.Figure, "figures", Letters, Block, [BlockTile.IceObjectSmall],
            "Ice_Object_01", GameObjectiveType.IceObject) { Size = new(2, 2) },
        new("penguin", BlockType.TileIceObject, PieceFamily.Figure, "figures", Letters, Block, [BlockTile.IceObjectLarge],
            "Ice_Object_02", GameObjectiveType.IceObject) { Size = new(2, 3) },
        new("yoyo", BlockType.Yoyo, PieceFamily.Yoyo, "track", Arrows, Block, [BlockTile.Yoyo], "Block_Yoyo",
            GameObjectiveType.Yoyo, TaughtAt: 131),
        new("yoyo goal", BlockType.YoyoGoal, PieceFamily.TrackEnd, "track", Arrows, Block, [BlockTile.YoyoGoal],
            "Block_Yoyo_Goal"),
    ];

    /// <summary>
    /// Must stay below All: static fields are initialised in the order they are written, and
    /// IndexTiles would otherwise loop over a null table.
    /// </summary>
    static readonly Dictionary<(string Tileset, int Number), (PieceKind Kind, int Variant)> ByTile = IndexTiles();

    /// <summary>The first row of a kind; the figures share theirs.</summary>
    public static PieceKind Of(BlockType type) => All.First(kind => kind.Type == type);

    /// <summary>The kind and variant that a tile of the map stands for.</summary>
    public static bool TryFind(string tileset, int number, out PieceKind kind, out int variant)
    {
        // On a miss the entry is a default tuple, so kind comes out null despite its type and
        // variant is 0; callers must check the result before using either.
        var found = ByTile.TryGetValue((tileset, number), out var entry);
        (kind, variant) = (entry.Kind!, entry.Variant);
        return found;
    }

    /// <summary>The kinds of a drawing's layer, in the order of the table.</summary>
    public static IEnumerable<PieceKind> InLayer(string layer) => All.Where(kind => kind.Layer == layer);

    /// <summary>What a symbol of a layer draws, when it stands for one variant of one kind.</summary>
    public static PieceKind? Drawn(string layer, char symbol) =>
        InLayer(layer).FirstOrDefault(kind => kind.Family != PieceFamily.Figure && kind.VariantOf(symbol) >= 0);

    /// <summary>
    /// Files each tile number under its tileset with the row and variant it stands for. A box of
    /// two hits is entered twice, as Box2 of the wall tileset and as Box2 of the block tileset, and
    /// both lead to the box row with variant 1.
    /// </summary>
    static Dictionary<(string, int), (PieceKind, int)> IndexTiles()
    {
        Dictionary<(string, int), (PieceKind, int)> index = [];
        foreach (var kind in All)
        {
            // Index() pairs each number with its zero-based position, which is the variant. Add
            // throws on a repeated key, so two rows claiming the same tile of a tileset make the
            // class fail to initialise instead of one silently replacing the other.
            foreach (var (variant, number) in kind.Tiles.Index())
                index.Add((kind.Tileset, number), (kind, variant));
            // These share the key space of the rows whose own tileset is Block, so an alternative
            // number must not repeat one of theirs.
            foreach (var (variant, number) in kind.BlockTiles.Index())
                index.Add((Block, number), (kind, variant));
        }
        return index;
    }
}
