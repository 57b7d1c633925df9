using System.Diagnostics;
using Sunvarrow.App;
using Sunvarrow.Desktop;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>
/// What the game costs while nothing happens: the share of a core that it takes, paced as a player's window is, in
/// scenes at rest, painting only what changed, painting every frame whole and behind other windows, each beside a
/// bare window that clears and presents sixty times a second. Under a virtual X server the server's own share is
/// counted too, as that is where a frame is presented.
/// </summary>
sealed class IdleBench
{
    const float Settle = 2, Measured = 5;
    const int Stage = 30;

    /// <summary>Of painting every frame whole; and, for a resting room and board, of bare windows.</summary>
    const double OfWhole = 0.5, OfBare = 3;

    /// <summary>Behind other windows, of painting every frame whole in front.</summary>
    const double BehindOfWhole = 0.1;

    public static IEnumerable<Figure> Run()
    {
        using var window = new GameWindow("Sunvarrow bench", Screen.Size);
        var server = DisplayServer();
        foreach (var (what, open) in Scenes())
        {
            using var game = open();
            var pacer = new FramePacer(window, game.World);
            Pace(pacer.Next, server, Settle);
            // Side by side, as the load of a shared machine comes and goes.
            var bare = Bare(window, game, server);
            window.Canvas.PaintsEveryFrameWhole = true;
            Pace(pacer.Next, server, 0.5f);
            var whole = Pace(pacer.Next, server, Measured);
            window.Canvas.PaintsEveryFrameWhole = false;
            Pace(pacer.Next, server, 0.5f);
            var parts = Pace(pacer.Next, server, Measured);
            pacer.Focused = false;
            Pace(pacer.Next, server, 0.5f);
            var behind = Pace(pacer.Next, server, Measured);
            pacer.Focused = true;
            game.ThrowOnErrors();
            var detail = $"{parts.Total:P0} of a core ({parts.Server:P0} the display's) against {whole.Total:P0} "
                + $"({whole.Server:P0}) painting every frame whole and {bare.Total:P0} ({bare.Server:P0}) for a bare window";
            yield return new Figure($"at rest, {what}, share of a core against painting every frame whole",
                parts.Total / whole.Total, OfWhole, detail);
            yield return new Figure($"behind other windows, {what}, share of a core against painting every frame whole",
                behind.Total / whole.Total, BehindOfWhole, $"{behind.Total:P0} of a core ({behind.Server:P0} the display's)");
            if (what is "an idle stage" or "an idle room")
                yield return new Figure($"at rest, {what}, share of a core in bare windows", parts.Total / bare.Total, OfBare);
        }
    }

    static IEnumerable<(string What, Func<GameSession> Open)> Scenes()
    {
        yield return ("the title", () => Opened(game => game.EnterScene(SceneNames.Title)));
        yield return ("the lobby", () => GameSession.Ready().EnterLobby());
        yield return ("an idle stage", () => Opened(game =>
        {
            game.EnterStage(Stage);
            game.RunUntil(() => Board.GameManager.Instance.IsBoardStable(4) && Board.GameManager.Instance.AcceptsInput);
        }));
        yield return ("an idle room", Room);
        yield return ("a room with a panel open", RoomWithPanel);

        static GameSession RoomWithPanel()
        {
            var game = Room();
            UIManager.Instance.ShowOption();
            return game;
        }

        static GameSession Room() => Opened(game => game.EnterRoom(0, skipStory: true));
    }

    static GameSession Opened(Action<GameSession> open)
    {
        var game = GameSession.Ready(save: save => save.LastClearedStageId = Stage - 1);
        open(game);
        return game;
    }

    /// <summary>A window cleared and presented sixty times a second with no engine in between.</summary>
    static (double Total, double Server) Bare(GameWindow window, GameSession game, Process? server)
    {
        // Which also points the canvas at the window.
        window.Show(game.World);
        var clock = Stopwatch.StartNew();
        var shown = 0;
        void Next()
        {
            var due = TimeSpan.FromSeconds(shown * Clock.Step);
            if (clock.Elapsed < due)
            {
                Thread.Sleep(due - clock.Elapsed);
                return;
            }
            window.Canvas.PaintBare(Color.Black);
            window.Present();
            shown++;
        }
        Pace(Next, server, 0.5f);
        return Pace(Next, server, Measured);
    }

    /// <summary>
    /// Runs something over and over for a while, and answers the share of a core that this process and the display's
    /// server took meanwhile, and the server's part of it.
    /// </summary>
    static (double Total, double Server) Pace(Action next, Process? server, float seconds)
    {
        var process = Process.GetCurrentProcess();
        var (used, served, clock) = (Used(process), Used(server), Stopwatch.StartNew());
        while (clock.Elapsed.TotalSeconds < seconds)
            next();
        var elapsed = clock.Elapsed.TotalSeconds;
        var serverShare = (Used(server) - served).TotalSeconds / elapsed;
        return ((Used(process) - used).TotalSeconds / elapsed + serverShare, serverShare);
    }

    static TimeSpan Used(Process? process)
    {
        if (process == null)
            return TimeSpan.Zero;
        process.Refresh();
        return process.TotalProcessorTime;
    }

    /// <summary>The virtual X server that shows this display, where there is one.</summary>
    static Process? DisplayServer()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY")?.Split('.')[0];
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display))
            return null;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id))
                continue;
            try
            {
                var words = File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0');
                if (Path.GetFileName(words[0]) == "Xvfb" && words.Contains(display))
                    return Process.GetProcessById(id);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // A process that has gone, or is not ours to read.
            }
        }
        return null;
    }
}
