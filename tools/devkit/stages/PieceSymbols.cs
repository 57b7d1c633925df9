using Sunvarrow.Foundation;
using Sunvarrow.Board;

namespace Sunvarrow.Devkit;

/// <summary>
/// What each symbol of a drawing's "pieces" layer stands for, as the table of kinds gives it. The drawing is read by it,
/// the map is painted from it and the tests write the board back in it.
/// </summary>
public static class PieceSymbols
{
    /// <summary>Boxes may stand in the pieces layer as the digit of their strength, over an empty cell.</summary>
    public static string Boxes { get; } = string.Concat(PieceKinds.All.Where(kind => kind.OverEmptyCell).Select(k => k.Symbols));

    /// <summary>A cell with no piece, as the board is written back; in a drawing, a cell whose piece is left to chance.</summary>
    public const char Empty = '_', Random = '.';

    /// <summary>A yoyo and its goal, which a drawing makes from its track but the board writes back where they are.</summary>
    public const char Yoyo = 'Y', YoyoGoal = 'G';

    /// <summary>The pieces of the table's pieces layer, a row for each symbol.</summary>
    public static IReadOnlyList<PieceSymbol> All { get; } =
    [
        .. from kind in PieceKinds.InLayer("pieces")
           from variant in Enumerable.Range(0, kind.Symbols.Length)
           select new PieceSymbol(kind.Symbols[variant], kind.Tiles[variant], kind.Type,
               kind.Family == PieceFamily.Colour ? (BlockColorType)variant : BlockColorType.None),
    ];

    /// <summary>The colours in the order the game numbers them.</summary>
    public static string Colors { get; } =
        string.Concat(All.Where(piece => piece.Color != BlockColorType.None).OrderBy(piece => piece.Color).Select(p => p.Symbol));

    /// <summary>Every symbol the pieces layer takes, besides the dot and the mark for "no cell".</summary>
    public static string Drawn { get; } = string.Concat(All.Select(piece => piece.Symbol)) + Empty + Boxes;

    /// <summary>The tile painted for a symbol; an empty cell for a box or an empty mark.</summary>
    public static int TileOf(char symbol) => symbol == Random
        ? BlockTile.RandomColor
        : All.FirstOrDefault(piece => piece.Symbol == symbol)?.Tile ?? BlockTile.EmptyCell;

    /// <summary>The symbol of a piece on the board.</summary>
    public static char SymbolOf(BlockType type, BlockColorType color) => type switch
    {
        BlockType.Yoyo => Yoyo,
        BlockType.YoyoGoal => YoyoGoal,
        _ => All.FirstOrDefault(piece => piece.Type == type && (type != BlockType.Normal || piece.Color == color))?.Symbol
            ?? throw new ArgumentException($"no symbol is drawn for a {color} {type}"),
    };
}

public sealed record PieceSymbol(char Symbol, int Tile, BlockType Type, BlockColorType Color = BlockColorType.None);
