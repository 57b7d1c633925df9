using System.Globalization;
using static Sunvarrow.Decoration.SaveData;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// A level of the mini-puzzle, read whole from its two files. Its cells are those of the board, margin included.
/// </summary>
public sealed class MiniLevel
{
    public const int Count = 15;
    public const int Side = 9;
    public const int FirstColumn = 2, FirstRow = 1;
    const string CompanionSuffix = "_A";

    MiniLevel() { }

    /// <summary>Every cell of the play area, row by row, with its piece; none where a colour is to be drawn.</summary>
    public List<(Point Cell, int? Piece)> Pieces { get; } = [];

    /// <summary>The cells that are on.</summary>
    public HashSet<Point> Mask { get; } = [];

    public HashSet<Point> Spawns { get; } = [];

    /// <summary>The grid file of a level; its companion has the same name with "_A" after it.</summary>
    public static string PathOf(int number) => number < 10 ? $"Maps/Map_00{number}" : $"Maps/Map_0{number:00}";

    /// <exception cref="AssetException">A file is missing or malformed, or names a cell outside the play area.</exception>
    public static MiniLevel Read(AssetStore assets, int number)
    {
        var level = new MiniLevel();
        level.ReadGrid(new Lines(assets, PathOf(number)));
        var companion = new Lines(assets, PathOf(number) + CompanionSuffix);
        level.ReadMask(companion);
        level.ReadSpawns(companion);
        return level;
    }

    static int? PieceOf(string field) => field switch
    {
        [>= '1' and <= '6' and var digit] => BLK_NORMAL_1 + digit - '1',
        "10" => BLK_SPEC_DOCU1,
        "11" => BLK_SPEC_DOCU2,
        "12" or "13" => BLK_SPEC_DOCU3,
        _ => null,
    };

    // The companion file counts its rows from the bottom.
    static Point CellAt(int row, int column) => new(FirstColumn + column, FirstRow + Side - 1 - row);

    void ReadGrid(Lines lines)
    {
        lines.SkipTo("Area");
        for (var row = 0; row < Side; row++)
        {
            lines.Next();
            for (var column = 0; column < Side; column++)
                Pieces.Add((new Point(FirstColumn + column, FirstRow + row), PieceOf(lines.Field(column))));
        }
    }

    void ReadMask(Lines lines)
    {
        for (var left = lines.Section("Area_Mask_Total"); left > 0; left--)
        {
            lines.Next();
            var (bottom, first, top, last) = (lines.Place(1), lines.Place(2), lines.Place(3), lines.Place(4));
            for (var row = bottom; row <= top; row++)
                for (var column = first; column <= last; column++)
                    Mask.Add(CellAt(row, column));
        }
    }

    void ReadSpawns(Lines lines)
    {
        for (var left = lines.Section("Area_Block_Create_Total"); left > 0; left--)
        {
            lines.Next();
            Spawns.Add(CellAt(lines.Place(1), lines.Place(2)));
        }
    }

    /// <summary>Steps through the tab-separated lines of a file, and knows where it is when something is wrong.</summary>
    sealed class Lines(AssetStore assets, string path)
    {
        readonly string[] _lines = assets.ReadText(path).ReplaceLineEndings("\n").Split('\n');
        string[] _fields = [];
        int _read;

        public void Next(string wanted = "another line") =>
            _fields = _read < _lines.Length ? _lines[_read++].Split('\t') : throw Fault($"the file ends before {wanted}");

        public void SkipTo(string marker)
        {
            do
                Next($"the marker \"{marker}\"");
            while (_fields[0] != marker);
        }

        /// <summary>Skips to a marker, and answers how many lines belong to it.</summary>
        public int Section(string marker)
        {
            SkipTo(marker);
            return Number(1, int.MaxValue);
        }

        public string Field(int index) => index < _fields.Length ? _fields[index] : throw Fault($"field {index + 1} is missing");

        /// <summary>A row or column of the play area.</summary>
        public int Place(int index) => Number(index, Side - 1);

        int Number(int index, int most) =>
            !int.TryParse(Field(index), CultureInfo.InvariantCulture, out var value)
                ? throw Fault($"\"{Field(index)}\" is not a number")
            : value < 0 || value > most ? throw Fault($"{value} is out of range")
            : value;

        AssetException Fault(string reason) => new(assets.FileOf(path), _read, reason);
    }
}
