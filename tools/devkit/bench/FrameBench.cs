/*
 * Measures frames in a real window for a played stage, a crowded board and the finished rooms.
 * Open changes how a session advances, so that each frame run through the session is stepped,
 * shown and timed into _times. That list is shared: a timing clears it first and reads it before
 * the next one starts. Allocation steps the world directly, past the timer, so the timing does not
 * add to its counts.
 */
using System.Diagnostics;
using Sunvarrow.App;
using Sunvarrow.Board;
using Sunvarrow.Decoration;
using Sunvarrow.Desktop;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>What whole frames cost in a window: stepping, painting and presenting.</summary>
sealed class FrameBench(GameWindow window)
{
    const int Frames = 180;
    const int PlayedStage = 30;

    /// <summary>
    /// Room is reserved up front so that the list need not grow, and allocate, in the middle of a
    /// measured stage.
    /// </summary>
    readonly List<double> _times = new(capacity: 100_000);

    public IEnumerable<Figure> Run() => PlayedStageFrames().Concat(BusiestBoard()).Concat(Manor());

    IEnumerable<Figure> BusiestBoard()
    {
        var rows = Enumerable.Range(0, 9).Select(row => row == 4 ? ".....MM...." : "...........");
        // A goal of 999 is far beyond the 99 cells of this drawing, which keeps the stage from
        // being won early.
        var drawing = StageDrawing.Parse($"goals red 999 / {string.Join(" / ", rows)}");
        using var game = Open(drawing.AsStage(StageSamples.Number, new SessionOptions()));
        game.EnterStage(StageSamples.Number);
        game.RunUntil(() => GameManager.Instance.IsBoardStable(4) && GameManager.Instance.AcceptsInput);
        // The resting board has to be measured before the move below sets it in motion.
        yield return Allocation(game, "a resting board");
        game.Play(new Move(new Point(5, 5), new Point(6, 5)));
        yield return AgainstBare(game, "the busiest board");
    }

    List<Figure> PlayedStageFrames()
    {
        // The stage before counts as cleared, so that the measured one can be entered.
        using var game = Open(new SessionOptions { Save = save => save.LastClearedStageId = PlayedStage - 1 });
        game.EnterStage(PlayedStage);
        _times.Clear();
        // Counts generation 2 collections, the full ones; the difference taken after the game is
        // what the stage caused.
        var collections = GC.CollectionCount(2);
        new StageBot(game, seed: 1).Play();
        // Sorting lets percentiles be read by index: of 1,000 frames, element 990 is the 99th
        // percentile and element 500 the median.
        _times.Sort();
        return
        [
            new("99th percentile of a played stage, ms", _times[_times.Count * 99 / 100], 1000 * Clock.Step,
                $"median {_times[_times.Count / 2]:F1} ms over {_times.Count} frames"),
            new("full collections during a stage", GC.CollectionCount(2) - collections, 0),
        ];
    }

    IEnumerable<Figure> Manor()
    {
        var rooms = GameApp.Assets.List("rooms", "room.json").Count();
        using var game = Open(new SessionOptions
        {
            Save = save =>
            {
                save.Returning();
                for (var room = 0; room < rooms; room++)
                    save.Furnish(room, placed: 10);
            },
        });
        // Measures each room and keeps the one with the highest ratio to a bare frame. MaxBy runs
        // through all of them, so the game is left in the last room, and that is the one whose
        // allocation is measured next.
        yield return Enumerable.Range(0, rooms).Select(room =>
        {
            game.EnterRoom(room, skipStory: true);
            return AgainstBare(game, $"the dearest finished room ({room})");
        }).MaxBy(figure => figure.Value)!;
        yield return Allocation(game, "a resting room");
        game.EnterScene(ManorScenes.Carousel);
        yield return Allocation(game, "the carousel");
    }

    GameSession Open(SessionOptions options)
    {
        var game = GameSession.Ready(options with { Startup = new StartupPlan() });
        game.Advance = world => Time(() =>
        {
            world.Step();
            window.Show(world);
        });
        return game;
    }

    void Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    Figure Allocation(GameSession game, string what)
    {
        // Three seconds let the scene settle, so that what entering it allocates is not counted.
        game.Run(3);
        var bytes = new long[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            // The counter covers only the current thread. The array is created before the loop, so
            // it does not show up in a frame's count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.World.Step();
            window.Show(game.World);
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return new Figure($"frames of {what} that allocate, of {Frames}", bytes.Count(count => count > 0), 0,
            $"{bytes.Sum()} bytes");
    }

    Figure AgainstBare(GameSession game, string what)
    {
        _times.Clear();
        var before = window.Canvas.ImagesDrawn;
        // A frame painted whole, not the few parts of it that change at rest.
        window.Canvas.PaintsEveryFrameWhole = true;
        game.Step(Frames);
        window.Canvas.PaintsEveryFrameWhole = false;
        // The sprite count is an average per frame, rounded down by the integer division; the bare
        // frame then paints that many.
        var (cost, sprites) = (_times.Average(), (window.Canvas.ImagesDrawn - before) / Frames);

        using var bare = new BareFrame(window.Canvas, Resources.Sprite("Rooms/parlour/art/base"),
            Resources.Sprites("Icons/Blocks"));
        _times.Clear();
        // Runs 181 times for 180 measured frames: the first serves as a warm-up and is skipped in
        // the average.
        for (var frame = 0; frame <= Frames; frame++)
        {
            Time(() =>
            {
                bare.Paint(sprites);
                window.Present();
            });
        }
        var bareCost = _times.Skip(1).Average();
        // The value is a ratio, which makes it less dependent on the machine: 3 ms against 2 ms
        // gives 1.5 and just meets the limit.
        return new Figure($"a frame of {what}, in bare frames", cost / bareCost, 1.5,
            $"{cost:F1} ms against {bareCost:F1} ms, {sprites} sprites");
    }
}
