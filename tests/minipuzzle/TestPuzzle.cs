using Sunvarrow.App;
using Sunvarrow.Decoration;
using Sunvarrow.Foundation;
using Sunvarrow.MiniPuzzle;

namespace Sunvarrow.Tests.MiniPuzzle;

/// <summary>
/// A level drawn in rows: 1 to 6 are colours, A, B and C documents of three, two and one layers, and a dot is off.
/// Cells are counted from the drawing's top left.
/// </summary>
sealed class TestPuzzle : IDisposable
{
    const string Marks = "123456ABC";

    readonly string[] _rows;

    /// <param name="spawns">The columns whose top cell is a spawn cell.</param>
    public TestPuzzle(string drawing, params int[] spawns)
    {
        _rows = drawing.Split(" / ");
        var area = Enumerable.Range(0, MiniLevel.Side).ToList();
        var grid = area.Select(y => string.Join('\t', area.Select(x => Code(MarkAt(x, y)))));
        List<string> mask = [.. from y in area from x in area where MarkAt(x, y) != '.' select $"\t{8 - y}\t{x}\t{8 - y}\t{x}"];
        string[] companion =
        [
            $"Area_Mask_Total\t{mask.Count}", .. mask, $"Area_Block_Create_Total\t{spawns.Length}", .. spawns.Select(x =>
                $"\t8\t{x}"),
        ];
        Game = GameSession.Ready(new SessionOptions
        {
            Assets = GameApp.Assets.With(
                ("maps/map_001.txt", "Area\r\n" + string.Join("\r\n", grid)),
                    ("maps/map_001_a.txt", string.Join('\r', companion))),
        });
        Bot = new MiniPuzzleBot(Game).Open();
        Game.Run(1);
    }

    public GameSession Game { get; }
    public MiniPuzzleBot Bot { get; }
    public P_MainFrame Frame => Bot.Puzzle;
    public int Successes => P_MainFrame.SwapsToClear - 1 - Frame.clearTurn;

    /// <summary>The board as it is now, with an underscore for an empty cell.</summary>
    public string Drawing => string.Join(" / ", _rows.Select((row, y) => string.Concat(row.Select((_, x) =>
        this[x, y] is { on: true } cell ? cell.IsEmpty ? '_' : Marks[cell.blk_type] : '.'))));

    public SaveData.block_map_info this[int x, int y] => Frame.At(new Point(MiniLevel.FirstColumn + x, MiniLevel.FirstRow + y));

    public Vector2 PointOf(int x, int y) => SaveData.Instance.HomeOf(this[x, y].Coord);

    public void Swap(int x, int y, int toX, int toY) => Bot.Swap(this[x, y].Coord, this[toX, toY].Coord);

    /// <summary>Runs until nothing moves, and stops short of the step that would reroll a board with no swap left.</summary>
    public void RunOut() => Game.RunUntil(() => SaveData.Instance.puz_check.IsCalm);

    public void Dispose() => Game.Dispose();

    static string Code(char mark) => char.IsLetter(mark) ? $"{10 + mark - 'A'}" : $"{mark}";

    char MarkAt(int x, int y) => y < _rows.Length && x < _rows[y].Length ? _rows[y][x] : '.';
}
