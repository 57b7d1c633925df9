/*
 * Builds a random stage as text, in the form that SoakGame hands to StageDrawing.Parse. The
 * constructor picks the size and fills a grid of dots for each layer, then Draw scatters symbols,
 * lays the flow, stamps whole shapes on top and prints the grids side by side. Everything comes
 * from one random source in a fixed order, so a seed repeats its board, but adding or moving a
 * draw changes the boards of existing seeds.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Devkit;

/// <summary>Draws boards that throw all obstacles together, to find faults. They need not be fair, or even winnable.</summary>
public sealed class RandomBoard
{
    /// <summary>
    /// These names are both the grid keys and the printed headings, and their order is that of the
    /// columns.
    /// </summary>
    static readonly string[] Layers = ["pieces", "covers", "floor", "figures", "track", "flow", "walls"];

    readonly RandomSource _random;
    readonly int _width, _height;
    readonly Dictionary<string, char[][]> _grids;

    RandomBoard(int seed)
    {
        // The upper bound is exclusive, hence the + 1. A side of at least 7 leaves room for the
        // largest shapes, five wide or four high, and for the longest heading.
        _random = new RandomSource(seed);
        (_width, _height) = (_random.Range(7, StageDrawing.MaxWidth + 1), _random.Range(7, StageDrawing.MaxHeight + 1));
        _grids = Layers.ToDictionary(layer => layer, _ =>
            Enumerable.Range(0, _height).Select(_ => new string('.', _width).ToCharArray()).ToArray());
    }

    public static string Draw(int seed) => new RandomBoard(seed).Draw();

    string Draw()
    {
        Scatter("pieces", "#_", 8);
        Scatter("pieces", Mix(kind => kind.Family == PieceFamily.Bomb), 10);
        Scatter("pieces", Mix(kind => kind.Family == PieceFamily.Special) + PieceSymbols.Boxes, 10);
        Scatter("covers", Mix(kind => kind.Family == PieceFamily.Cover), 10);
        Scatter("floor", Mix(kind => kind.Family == PieceFamily.Floor), 20);
        Scatter("walls", "_|J", 5);
        DrawFlow();

        string[][] belts = [[">>>>>"], ["v", "v", "v", "v"], [">>v", "^.v", "^<<"], ["<<<", "..^", "..^"]];
        string[][] tracks = [[">>>."], [">v.", ".v.", ".>."], [".<<", "..^"]];
        string[][] figures = [["aa", "aa"], ["aa", "aa", "aa"], ["aaa", "aaa"]];
        // Stamping has to follow the scattering, or a later '#' could take away a cell under a
        // shape.
        Stamp("figures", _random.Pick(figures));
        Stamp("track", _random.Pick(tracks));
        if (_random.Value() < 0.6f)
            Stamp("floor", _random.Pick(belts));

        // Green is a goal on every board, so the list is never empty; each of these joins it with
        // a chance of 0.4.
        string[] goals = ["red 40", "document 6", "box", "walker 3", "figure", "yoyo", "grass 25"];
        var rows =
            Enumerable.Range(0, _height).Select(y => string.Join("  ", Layers.Select(layer => new string(_grids[layer][y]))));
        return $"""
            moves {_random.Range(12, 26)}
            colours {_random.Pick<string>(["roygb", "roygb", "roygbp", "rygb"])}
            goals green 30 {string.Join(' ', goals.Where(_ => _random.Value() < 0.4f))}
            {string.Join("  ", Layers.Select(layer => layer.PadRight(_width)))}
            {string.Join('\n', rows)}
            """;
    }

    /// <summary>The symbols that the table has the soak scatter, of the kinds of a family.</summary>
    static string Mix(Func<PieceKind, bool> family) => string.Concat(PieceKinds.All.Where(family).Select(kind => kind.Soak));

    /// <summary>
    /// Makes up to the given number of marks, inclusive. Marks may fall on the same cell, where the
    /// last one stays, so fewer may show. The symbols must not be empty, since one is picked by
    /// index for each mark.
    /// </summary>
    void Scatter(string layer, string symbols, int most)
    {
        for (var count = _random.Range(0, most + 1); count > 0; count--)
            _grids[layer][_random.Range(0, _height)][_random.Range(0, _width)] = symbols[_random.Range(0, symbols.Length)];
    }

    /// <summary>Copies a shape to a random place, and makes sure that there are cells under it.</summary>
    void Stamp(string layer, string[] shape)
    {
        // A shape 5 wide on a board 9 wide can start at columns 0 to 4, so it never runs over the
        // edge. The rows of a shape must be equally long, as only the first is measured.
        var (left, top) = (_random.Range(0, _width - shape[0].Length + 1), _random.Range(0, _height - shape.Length + 1));
        for (var y = 0; y < shape.Length; y++)
        {
            shape[y].CopyTo(_grids[layer][top + y].AsSpan(left));
            _grids["pieces"][top + y].AsSpan(left, shape[y].Length).Replace('#', '.');
        }
    }

    /// <summary>
    /// Fills the whole layer from one rule. Dots hold two of the six entries. In the last rule,
    /// with a height of 8, the top row turns from 'v' to '&gt;' at column 7, and each row below one
    /// column sooner.
    /// </summary>
    void DrawFlow()
    {
        Func<int, int, char>[] flows =
        [
            (_, _) => '.',
            (_, _) => '.',
            (_, _) => '^',
            (x, _) => x < _width / 2 ? '>' : '<',
            (x, _) => x < _width / 2 ? 'v' : '^',
            (x, y) => x >= _height - 1 - y ? '>' : 'v',
        ];
        var flow = _random.Pick(flows);
        for (var y = 0; y < _height; y++)
            for (var x = 0; x < _width; x++)
                _grids["flow"][y][x] = flow(x, y);
    }
}
