/*
 * Reads the text of a drawing into its fields. Parse cuts the text into lines and parts, and
 * ReadLine takes each part as a setting, a choice of layers or a row of symbols for the layers
 * chosen last. The reading methods throw FormatException, to which Parse adds the line number.
 * CheckSize comes last, because the sizes can be compared only when all rows are in.
 */
using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

public sealed partial class StageDrawing
{
    /// <summary>
    /// A colour's place in this string is its index in _weights, and so the number in its "puzzle_"
    /// field.
    /// </summary>
    static readonly string Colors = PieceSymbols.Colors;
    const int DefaultWeight = 10;

    /// <summary>The symbols each layer takes, besides the dot and the mark for "no cell".</summary>
    static readonly Dictionary<string, string> Symbols = new()
    {
        ["pieces"] = PieceSymbols.Drawn,
        ["covers"] = SymbolsOf("covers"),
        ["floor"] = SymbolsOf("floor"),
        ["figures"] = "abcdefghijklmnopqrstuvwxyz",
        ["track"] = "<>^v",
        ["flow"] = "<>^v",
        ["walls"] = "_|JO",
        ["holes"] = "+x",
        ["exits"] = "E",
    };

    static string SymbolsOf(string layer) => string.Concat(PieceKinds.InLayer(layer).SelectMany(kind => kind.Symbols).Distinct());

    /// <summary>Lines end at a line break or a slash, so that a small board fits in one string.</summary>
    /// <exception cref="AssetException">Names the line or the cell that is wrong.</exception>
    public static StageDrawing Parse(string text, string source = "drawing")
    {
        var drawing = new StageDrawing(source);
        // Rows that come before any line of layer names belong to the pieces. The choice is passed
        // by reference, so it lasts from line to line until another is made.
        string[] layers = ["pieces"];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // What follows a semicolon is a remark and is dropped. Commas count as spaces.
                foreach (var part in line.Split(';')[0].Split('/'))
                    drawing.ReadLine(part.Split([' ', '\t', '\r', ','], StringSplitOptions.RemoveEmptyEntries), ref layers);
            }
            catch (FormatException error)
            {
                throw new AssetException(source, index + 1, error.Message);
            }
        }
        drawing.CheckSize();
        return drawing;
    }

    void ReadLine(string[] words, ref string[] layers)
    {
        switch (words)
        {
            case []:
                break;
            case ["moves", var count]:
                Moves = Number(count);
                break;
            case ["difficulty", var level]:
                Difficulty = Number(level);
                break;
            case ["refill", "off"]:
                Refill = false;
                break;
            case ["at", var x, var y]:
                _origin = new Point(Number(x), Number(y));
                break;
            case ["colours", .. var colors]:
                ReadColors(colors);
                break;
            case ["goals", .. var goals]:
                ReadGoals(goals);
                break;
            // A line that begins with a layer's name must hold nothing but layer names.
            case [var first, ..] when Symbols.ContainsKey(first):
                layers = words.FirstOrDefault(word => !Symbols.ContainsKey(word)) is { } unknown
                    ? throw new FormatException($"there is no layer \"{unknown}\"")
                    : words;
                break;
            default:
                // Spaces within a row mean nothing, since its words are joined before the symbols
                // are shared out.
                ReadRow(string.Concat(words), layers);
                break;
        }
    }

    void ReadRow(string row, string[] layers)
    {
        // Each layer gets an equal share, in the order named: after "pieces walls", a row of 14
        // symbols gives 7 to the pieces and then 7 to the walls.
        if (row.Length % layers.Length != 0)
            throw new FormatException($"{row.Length} symbols cannot be shared evenly among {string.Join(", ", layers)}");

        foreach (var (layer, symbols) in layers.Zip(row.Chunk(row.Length / layers.Length)))
        {
            if (symbols.Except(Symbols[layer] + Blank + NoCell).ToArray() is [var unknown, ..])
                throw new FormatException($"'{unknown}' means nothing in the layer \"{layer}\"");
            _layers.TryAdd(layer, []);
            _layers[layer].Add(new string(symbols));
        }
    }

    void ReadColors(string[] words)
    {
        // The array starts from zero, so a colour that the line leaves out gets no weight, and a
        // later "colours" line replaces an earlier one entirely.
        _weights = new int[Colors.Length];
        // A name may hold several letters, each of which gets the weight that follows, or the
        // default if there is none.
        foreach (var (name, weight) in NamesAndNumbers(words))
            foreach (var letter in name)
                _weights[ColorOf(letter)] = weight ?? DefaultWeight;
    }

    static int ColorOf(char letter) => Colors.Contains(letter)
        ? Colors.IndexOf(letter)
        : throw new FormatException($"'{letter}' is not one of the colours {Colors}");

    void ReadGoals(string[] words)
    {
        foreach (var (name, count) in NamesAndNumbers(words))
        {
            var type = StageGoals.Named(name);
            // Goals up to BlockNormal5 must state their number. For the others null is kept, and
            // RecordFields then takes the count from the composed board.
            if (count == null && type <= GameObjectiveType.BlockNormal5)
                throw new FormatException($"the goal \"{name}\" needs a number");
            _goals.Add((type, count));
        }
    }

    /// <summary>"red 20 box" is red with 20, and box without a number.</summary>
    static IEnumerable<(string Name, int? Number)> NamesAndNumbers(string[] words)
    {
        // A word that begins with a digit belongs to the word before it and is skipped as a name;
        // "20x" there fails in Number.
        for (var i = 0; i < words.Length; i++)
            yield return (words[i], i + 1 < words.Length && char.IsDigit(words[i + 1][0]) ? Number(words[++i]) : null);
    }

    /// <summary>
    /// Zero passes; a minus sign or a number too large for an int does not.
    /// </summary>
    static int Number(string word) => int.TryParse(word, out var number) && number >= 0
        ? number
        : throw new FormatException($"\"{word}\" is not a whole number");

    void CheckSize()
    {
        // Width and Height are read from the pieces, so this check must come first.
        if (!_layers.ContainsKey("pieces"))
            throw new AssetException(Source, "the layer \"pieces\" is missing");
        // The pieces are checked too, as Width is the length of their first row only.
        foreach (var (layer, rows) in _layers)
            if (rows.Count != Height || rows.Any(row => row.Length != Width))
                throw new AssetException(Source,
                    $"the layer \"{layer}\" must have {Height} rows of {Width} symbols, like the pieces");
        // This holds for a centred origin as well as a given one. Rows count from 1, so a board of
        // 9 rows fits only at y = 1, where 1 + 9 just reaches the limit of 10.
        if (Origin.x < 0 || Origin.y < 1 || Origin.x + Width > MaxWidth || Origin.y + Height > MaxHeight + 1)
            throw new AssetException(Source, $"a board must lie within columns 0 to {MaxWidth - 1} and rows 1 to {MaxHeight}");
    }
}
