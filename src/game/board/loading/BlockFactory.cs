/*
 * Turns tile numbers into pieces taken from the pools, gives them an identifier and a colour, and
 * enters them in the scene and the model. CreateBlock does this for a number, AddBlock finishes a
 * piece that the caller has already taken, and PlaceNewBlock also claims the cell in the model.
 * InitializeBlockColor has to run once the stage data is there; until then the weights are empty
 * and random colours are drawn evenly from a range.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>
/// Makes pieces, for the map and for the running game alike, and keeps the weights that random colours are drawn by.
/// </summary>
public sealed class BlockFactory(BoardModel model, BoardScene scene, StageState stage)
{
    /// <summary>By <see cref="BlockColorType"/>.</summary>
    readonly List<int> _blockWeights = [];

    public void InitializeBlockColor()
    {
        _blockWeights.Clear();
        _blockWeights.AddRange(stage.StageData.ColorWeights);
    }

    /// <summary>
    /// An empty list means that no weights apply, so the colour comes from the range that ends with
    /// Purple.
    /// </summary>
    public BlockColorType RandomizeBlockColor() => (BlockColorType)(_blockWeights.Count > 0
        ? MathUtility.RandomWeighted(_blockWeights)
        : Chance.Range(0, (int)BlockColorType.Purple + 1));

    /// <summary>
    /// A colour beyond the end of the list has weight 0 instead of raising an error.
    /// </summary>
    public int GetBlockWeight(BlockColorType colorType) => _blockWeights.ElementAtOrDefault((int)colorType);

    public void SetBlockColorWeight(BlockColorType colorType, int weight)
    {
        // The cast turns a negative colour into a huge number, so one comparison rejects both
        // ends. The list never grows here: with five weights, index 5 is ignored.
        if ((uint)colorType < _blockWeights.Count)
            _blockWeights[(int)colorType] = weight;
    }

    /// <summary>Makes a piece during play. It takes the cell even though the lookup has an entry there from before.</summary>
    public Block? PlaceNewBlock(int blockTypeId, Point coord)
    {
        if (model.BlockById(CreateBlock(blockTypeId, coord)) is not { } created)
            return null;
        model.PutBlockAt(coord, created.Identifier);
        return created;
    }

    /// <summary>Makes a piece from a <see cref="BlockTile"/> number and gives its identifier, or -1.</summary>
    public int CreateBlock(int blockTypeId, Point coord)
    {
        // The identifier is issued before the piece is known to exist, so an empty cell or a
        // failed pool still uses one up. Gaps in the numbering are normal.
        var id = model.IssueBlockId();
        if (CreateBlockObject(blockTypeId) is not { } block)
            return BoardModel.NoBlock;
        (block.ColorType, block.RandomNormal) = (GetBlockColor(blockTypeId), blockTypeId == BlockTile.RandomColor);
        AddBlock(block, id, coord);
        return id;
    }

    public void AddBlock(Block block, int id, Point coord)
    {
        (block.Identifier, block.Coord) = (id, coord);
        // Identifier and cell are already set at this point, so the model receives a finished
        // piece.
        scene.UseAt(block, scene.ParentBlocks, model.CalculateCellPostion(coord));
        model.AddBlock(block);
    }

    /// <summary>
    /// RandomColor and EmptyCell are settled before the tileset is searched. An empty cell gives
    /// null silently, whereas a number of an unlisted family, or one the tileset lacks, is logged
    /// as well.
    /// </summary>
    static Block? CreateBlockObject(int blockTypeId) => blockTypeId switch
    {
        BlockTile.RandomColor => BoardScene.Take<Block>(PieceKinds.Of(BlockType.Normal).Pool),
        BlockTile.EmptyCell => null,
        _ when PieceKinds.TryFind(BlockTile.Tileset, blockTypeId, out var kind, out _)
            && kind.Family is PieceFamily.Colour or PieceFamily.Bomb or PieceFamily.Special or PieceFamily.Yoyo =>
            kind.Type is BlockType.RocketHorizontal or BlockType.RocketVertical
                ? TakeRocket(kind)
                : BoardScene.Take<Block>(kind.Pool),
        _ => ReportUnknownBlock(blockTypeId),
    };

    static BlockBombRocket? TakeRocket(PieceKind orientation)
    {
        var rocket = BoardScene.Take<BlockBombRocket>(orientation.Pool);
        // The orientation is written on each rocket taken, since it comes from the tile's kind; an
        // empty pool passes null on to CreateBlock.
        rocket?.BlockType = orientation.Type;
        return rocket;
    }

    static Block? ReportUnknownBlock(int blockTypeId)
    {
        Log.Error($"Error Block Type: {blockTypeId}");
        return null;
    }

    /// <summary>
    /// Only the colour family carries a colour in its tile number; bombs, specials and yoyos get
    /// None.
    /// </summary>
    BlockColorType GetBlockColor(int blockTypeId) =>
        blockTypeId == BlockTile.RandomColor ? RandomizeBlockColor()
        : PieceKinds.TryFind(BlockTile.Tileset, blockTypeId, out var kind, out var color) && kind.Family == PieceFamily.Colour
            ? (BlockColorType)color
            : BlockColorType.None;
}
