/*
 * Plays the mini-puzzle through pointer drags and checks the board each time it comes to rest.
 * Open must come before any other play, since it finds the Puzzle that the other steps read. A
 * swap only drags; Settle then runs the game until the board is calm and throws the first flaw it
 * meets. Reachable needs no bot, so the check of the level files shares it.
 */
using Sunvarrow.Decoration;
using Sunvarrow.Foundation;
using Sunvarrow.MiniPuzzle;

namespace Sunvarrow.Devkit;

/// <summary>Plays the mini-puzzle by pointer, and looks the board over whenever it is at rest.</summary>
public sealed class MiniPuzzleBot(GameSession game, int seed = 0)
{
    const float PatienceSeconds = 120;

    readonly RandomSource _whim = new(seed);

    public P_MainFrame Puzzle { get; private set; } = null!;

    /// <summary>A game that has been in a room, so that the puzzle has one to go back to.</summary>
    public static GameSession Prepare(int seed = 0, AssetStore? assets = null)
    {
        var game = GameSession.Ready(new SessionOptions
        {
            Seed = seed,
            Assets = assets,
            Save = save =>
            {
                save.Returning();
                save.Furnish(room: 0, placed: 1);
            },
        });
        game.EnterRoom(0, skipStory: true);
        return game;
    }

    /// <summary>Opens the next level.</summary>
    public MiniPuzzleBot Open()
    {
        game.EnterScene(P_MainFrame.SceneName);
        Puzzle = Scenes.Find<P_MainFrame>()!;
        return this;
    }

    public void PlayToClearSign()
    {
        for (var swaps = 0; Puzzle.clearTurn >= 0; swaps++)
        {
            // Tested before the swap, so a level still unfinished after SwapsToClear swaps throws
            // here instead of looping for ever.
            if (swaps == P_MainFrame.SwapsToClear || Puzzle.FindSwaps() is [])
                throw Fault("there is no swap left, or one that matches was not counted");
            SwapToMatch();
            Settle();
        }
        game.RunUntil(() => Puzzle.IsCleared, 1);
    }

    public void Leave()
    {
        game.Tap(Screen.Center);
        game.RunUntilScene(ManorScenes.Room, 1);
        game.Step(2);
    }

    public void SwapToMatch()
    {
        var (first, second) = _whim.Pick(Puzzle.FindSwaps());
        Swap(first.Coord, second.Coord);
    }

    public void Swap(Point from, Point to, int frames = 1) =>
        game.Drag(SaveData.Instance.HomeOf(from), SaveData.Instance.HomeOf(to), frames);

    /// <summary>Swaps at random without waiting for anything to land, and never lets the level end.</summary>
    public void Meddle(int swaps)
    {
        var needed = Puzzle.clearTurn;
        for (; swaps > 0; swaps--)
        {
            // Put back before each swap, so that the count cannot run down from one swap to the
            // next.
            Puzzle.clearTurn = needed;
            var cell = _whim.Pick(Puzzle.Cells).Coord;
            // A calm board with a match to offer gets that match; otherwise the random cell is
            // dragged one step to any side, even while pieces move.
            if (Puzzle.IsCalm && Puzzle.FindSwaps() is not [])
                SwapToMatch();
            else
                Swap(cell, cell + _whim.Pick([Flow.Left, Flow.Right, Flow.Up, Flow.Down]), _whim.Range(1, 12));
        }
        Settle();
        // Pieces that landed during Settle can still have counted, so the restore comes after it.
        Puzzle.clearTurn = needed;
    }

    public void Settle()
    {
        game.RunUntil(() => Puzzle.IsCalm, PatienceSeconds, $"level {Level} to come to rest");
        if (Flaws().FirstOrDefault() is { } flaw)
            throw Fault(flaw);
    }

    /// <summary>The cells that a new piece could get to, worked out apart from the puzzle's own links.</summary>
    public static HashSet<Point> Reachable(IEnumerable<Point> open, Func<Point, bool> isSpawn)
    {
        HashSet<Point> reached = [];
        // A cell depends only on the row at y - 1, so rows must be taken in rising y. For example,
        // (3, 2) is reached if it is a spawn cell or if (2, 1), (3, 1) or (4, 1) was reached
        // before it.
        foreach (var cell in open.OrderBy(cell => cell.y))
            if (isSpawn(cell) || Enumerable.Range(-1, 3).Any(dx => reached.Contains(cell + new Point(dx, -1))))
                reached.Add(cell);
        return reached;
    }

    static int Level => SaveData.Instance.puz_check.puzzle_level_now;

    static GameFault Fault(string what) => new($"Mini-puzzle level {Level}: {what}");

    IEnumerable<string> Flaws()
    {
        var fed = Reachable(Puzzle.Cells.Where(cell => cell.IsOpen).Select(cell => cell.Coord), cell => Puzzle.At(cell).IsSpawn);
        foreach (var cell in Puzzle.Cells)
        {
            // An empty cell that no spawn cell can feed is no flaw.
            if (cell.IsEmpty && fed.Contains(cell.Coord))
                yield return $"{cell.Coord} is empty, though a spawn cell can feed it";
            if (cell.state != SaveData.ST_BLOCK_READY || cell.Source != Point.Zero || cell.Target != Point.Zero)
                yield return $"{cell.Coord} is not at rest";
            if (Puzzle.IsInMatch(cell))
                yield return $"the match at {cell.Coord} did not break";
        }
        // Unequal counts betray a view left behind by a broken piece, or a piece without a view.
        if (Scenes.FindAll<Blocks>().Count != Puzzle.Cells.Count(cell => !cell.IsEmpty))
            yield return "the views and the pieces differ in number";
    }
}
