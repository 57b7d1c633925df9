namespace Sunvarrow.Devkit;

/// <summary>A stage being drafted: an outline, and the layers drawn on it so far. Whatever is drawn is mirrored.</summary>
sealed class Sketch(string[] outline)
{
    /// <summary>A cell, told by its distances from the middle column, the top, the bottom and the middle row.</summary>
    public readonly record struct Spot(int X, int Side, int Top, int Bottom, int Middle);

    readonly OrderedDictionary<string, char[][]> _layers = new() { ["pieces"] = [.. outline.Select(row => row.ToCharArray())] };
    readonly HashSet<(int Side, int Top)> _taken = [];

    public int Reach => outline[0].Length / 2;
    public int Height => outline.Length;

    /// <summary>Names of goals, with the number asked for where that is not all the board holds.</summary>
    public OrderedDictionary<string, int?> Goals { get; } = [];

    public IEnumerable<Spot> Spots =>
        from y in Enumerable.Range(0, Height)
        from x in Enumerable.Range(0, outline[0].Length)
        where outline[y][x] != '#'
        select new Spot(x, Math.Abs(x - Reach), y, Height - 1 - y, Math.Abs(y - Height / 2));

    /// <summary>How many cells carry something other than a plain piece.</summary>
    public int Dressed => Spots.Count(spot => _layers.Keys.Any(layer => layer != "flow" && IsMarked(layer, spot)));

    public bool HasCell(int side, int top) => side <= Reach && (uint)top < Height && outline[top][Reach - side] != '#';

    public bool IsFree(int side, int top) => HasCell(side, top) && !_taken.Contains((side, top));

    public bool IsMarked(string layer, Spot spot) => _layers[layer][spot.Top][spot.X] is not ('.' or '#');

    public bool IsBeside(string layer, Spot spot) =>
        Spots.Any(other => Math.Abs(other.X - spot.X) + Math.Abs(other.Top - spot.Top) == 1 && IsMarked(layer, other));

    /// <summary>Draws on the free cells for which the motif gives a symbol, and answers how many.</summary>
    public int Draw(string layer, Func<Spot, char?> motif, bool takesCells = true)
    {
        var marked = Spots.Where(spot => motif(spot) != null && (!takesCells || IsFree(spot.Side, spot.Top))).ToList();
        _layers.TryAdd(layer, [.. outline.Select(row => row.ToCharArray())]);
        foreach (var spot in marked)
        {
            _layers[layer][spot.Top][spot.X] = motif(spot)!.Value;
            if (takesCells)
                _taken.Add((spot.Side, spot.Top));
        }
        return marked.Count;
    }

    /// <summary>Stamps a picture of a board's left half, and its mirror image, if every cell under it is free.</summary>
    public bool Stamp(string layer, string picture, int outerSide, int top)
    {
        var cells = picture.Split(' ')
            .SelectMany((row, y) => row.Select((symbol, x) => (Side: outerSide - x, Top: top + y, Symbol: symbol)))
            .Where(cell => cell.Symbol != '#').ToDictionary(cell => (cell.Side, cell.Top), cell => cell.Symbol);
        if (!cells.Keys.All(cell => cell.Side >= 0 && IsFree(cell.Side, cell.Top)))
            return false;
        Draw(layer, spot => !cells.TryGetValue((spot.Side, spot.Top), out var symbol) ? null : spot.X <= Reach
            ? symbol : Mirrored(symbol));
        return true;
    }

    public string ToText(string rules) => $"""
        {rules}
        goals {string.Join(' ', Goals.Select(goal => $"{goal.Key} {goal.Value}"))}
        {string.Join(' ', _layers.Keys)}
        {string.Join('\n', outline.Select((_, y) => string.Join(' ', _layers.Values.Select(rows => new string(rows[y])))))}
        """;

    /// <summary>Arrows turn round, and a figure's twin takes the next letter.</summary>
    static char Mirrored(char symbol) => symbol switch { '<' => '>', '>' => '<', 'a' or 'c' => ++symbol, _ => symbol };
}
