using Sunvarrow.App;
using Sunvarrow.Board;
using Sunvarrow.Data;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>A stage drawn in text, as docs/stages.md describes. Its coordinates count from the drawing's top left cell.</summary>
public sealed partial class StageDrawing
{
    public const int MaxWidth = 11, MaxHeight = 9;

    const char Blank = '.', NoCell = '#';

    readonly Dictionary<string, List<string>> _layers = [];
    readonly List<(GameObjectiveType Type, int? Count)> _goals = [];
    int[] _weights = [10, 10, 10, 10, 10, 0];
    Point? _origin;

    StageDrawing(string source) => Source = source;

    /// <summary>The file it came from, for messages.</summary>
    public string Source { get; }

    public int Moves { get; private set; } = 30;
    public int Difficulty { get; private set; }

    /// <summary>Whether each stream of the flow begins with a spawn hole.</summary>
    public bool Refill { get; private set; } = true;

    public int Width => _layers["pieces"][0].Length;
    public int Height => _layers["pieces"].Count;

    /// <summary>The board cell under the drawing's top left corner.</summary>
    public Point Origin => _origin ?? InGameScene.CenterCell - new Point(Width / 2, Height / 2);

    /// <summary>Row by row.</summary>
    public IEnumerable<Point> Cells =>
        from y in Enumerable.Range(0, Height)
        from x in Enumerable.Range(0, Width)
        where IsCell(new Point(x, y))
        select new Point(x, y);

    public static StageDrawing Load(string file) =>
        File.Exists(file) ? Parse(File.ReadAllText(file), file) : throw new AssetException(file, "no such file");

    public bool IsCell(Point at) => (uint)at.x < Width && (uint)at.y < Height && _layers["pieces"][at.y][at.x] != NoCell;

    /// <summary>What a layer shows on a cell; a dot where it shows nothing.</summary>
    public char At(string layer, Point at) =>
        IsCell(at) && _layers.TryGetValue(layer, out var rows) && rows[at.y][at.x] != NoCell ? rows[at.y][at.x] : Blank;

    /// <summary>The cells on which a layer shows something.</summary>
    public IEnumerable<Point> Marked(string layer) => Cells.Where(at => At(layer, at) != Blank);

    public DirectionType ArrowAt(string layer, Point at) => At(layer, at) switch
    {
        'v' => DirectionType.Bottom,
        '^' => DirectionType.Top,
        '>' => DirectionType.Right,
        '<' => DirectionType.Left,
        _ => DirectionType.None,
    };

    public AssetException Fault(Point at, string reason) => new(Source, $"column {at.x + 1}, row {at.y + 1}: {reason}");

    /// <summary>The map in the tile-map editor's format.</summary>
    public string ToMapJson() => new MapComposer(this).Compose().ToJson();

    /// <summary>The fields of the stage's design record that the drawing decides.</summary>
    public IEnumerable<(string Field, int Value)> RecordFields()
    {
        var composer = new MapComposer(this);
        composer.Compose();
        (string, int)[] rules = [("difficulty", Difficulty), ("move_limit", Moves), ("reward_gold", Difficulty > 0 ? 3 : 2)];
        return rules
            .Concat(_goals.Select(goal => (StageGoals.FieldOf(goal.Type), goal.Count ?? composer.CountOf(goal.Type))))
            .Concat(_weights.Select((weight, color) => ($"puzzle_{color}", weight)))
            .Where(field => field.Item2 != 0);
    }

    /// <summary>Options for a game in which this drawing stands in for one of the stages.</summary>
    public SessionOptions AsStage(int number, SessionOptions options)
    {
        var key = GDEStageData.KeyOf(number);
        var record = $"{{ {string.Join(", ", RecordFields().Select(field => $"\"{field.Field}\": {field.Value}"))} }}";
        return options with
        {
            Assets = (options.Assets ?? GameApp.Assets).With(($"stages/{key}.json", ToMapJson())),
            Prepare = (_ => DataTableStore.Current.Put<GDEStageData>(key, record)) + options.Prepare,
        };
    }
}
