namespace Sunvarrow.Board;

/// <summary>
/// One kind of piece or obstacle, as the board loads it, a drawing writes it and the tools mix it. A kind with grades
/// (or, for the coloured piece, colours) has one symbol and one tile for each, in order: the variant.
/// </summary>
/// <param name="Name">The word a designer uses for it, in the drawing's documentation and in the tools' reports.</param>
/// <param name="Type">The kind that the pieces on the board answer to.</param>
/// <param name="Family">How it is loaded, and where on a cell it stands.</param>
/// <param name="Layer">The layer of a drawing in which it is drawn.</param>
/// <param name="Symbols">Its symbols in that layer, one a variant; for a belt, the arrows of its four ways.</param>
/// <param name="Tileset">The tileset of the map editor whose tiles stand for it.</param>
/// <param name="Tiles">The tile numbers within that tileset, one a variant; a drawing is painted with these.</param>
/// <param name="Pool">The pool entry that its objects are taken from.</param>
/// <param name="Goal">The goal that counts it, if any.</param>
/// <param name="TaughtAt">The first stage that may have it, which teaches it; 0 where no stage has to.</param>
/// <param name="Soak">Its symbols as often as the random boards of the soak scatter them; empty where they stamp a
/// shape of it instead.</param>
public sealed record PieceKind(
    string Name,
    BlockType Type,
    PieceFamily Family,
    string Layer,
    string Symbols,
    string Tileset,
    int[] Tiles,
    string Pool,
    GameObjectiveType? Goal = null,
    int TaughtAt = 0,
    string Soak = "")
{
    /// <summary>
    /// More numbers of the "block" tileset that mean the same variants: boxes as older maps have them, and grass where
    /// the number of a floor tile is asked for.
    /// </summary>
    public int[] BlockTiles { get; init; } = [];

    /// <summary>Whether a drawing may also write it in the pieces layer, over a cell with no piece.</summary>
    public bool OverEmptyCell { get; init; }

    /// <summary>The cells that a figure covers, standing upright; one for the rest.</summary>
    public Point Size { get; init; } = new(1, 1);

    /// <summary>Whether the piece under a cover still matches, as it does under a chain.</summary>
    public bool PieceMatches { get; init; }

    /// <summary>Whether a match next to it hits it, as it does a box but not a chain.</summary>
    public bool HitBeside { get; init; }

    /// <summary>Whether it takes a grade from its variant, as boxes, chains and ice do.</summary>
    public bool Graded => Family is PieceFamily.Cover or PieceFamily.Floor && Tiles.Length > 1;

    /// <summary>The name of a variant in the tools' reports: "box 2" for a box of two hits.</summary>
    public string NameOf(int variant) => Graded ? $"{Name} {variant + 1}" : Name;

    /// <summary>The variant that a symbol of its layer draws, or -1.</summary>
    public int VariantOf(char symbol) => Tiles.Length == 1 && Symbols.Contains(symbol) ? 0 : Symbols.IndexOf(symbol);
}
