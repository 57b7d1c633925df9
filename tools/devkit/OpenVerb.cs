/*
 * Opens a scene, a stage or the state behind a picture in a window to be played by hand. Each
 * route first sets up a game without a window: Prepare does it from the scene and stage options,
 * OpenShot by replaying shots. Both end in Show, which attaches a window and runs frames until it
 * closes.
 */
using System.CommandLine;
using Sunvarrow.App;
using Sunvarrow.Desktop;

namespace Sunvarrow.Devkit;

public sealed class OpenVerb : IVerb
{
    public Command Describe()
    {
        var scene = new Argument<string>("SCENE") { DefaultValueFactory = _ => GameApp.FirstScene };
        var stage = new Option<int?>("--stage") { Description = "Open this stage instead of a scene." };
        var drawing = new Option<string>("--drawing") { Description = "Open a text drawing as the stage." };
        var shot = new Option<string>("--shot") { Description = "Open the state that \"shots\" paints as this picture." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "English" };
        // With no languages in the term table, "English" is still accepted, so the default value
        // stays valid.
        language.AcceptOnlyFromAmong([.. TermTable.Of(GameApp.Assets).Languages.DefaultIfEmpty("English")]);
        var command = new Command("open", "Open one scene or stage in a window, on a throw-away save.")
        {
            scene, stage, drawing, shot, language,
        };
        // A named shot wins over the scene, stage and drawing, and the language is used only with
        // it.
        command.SetAction(parsed => parsed.GetValue(shot) is { } name
            ? OpenShot(name, parsed.GetRequiredValue(language))
            : Show(Prepare(parsed.GetValue(stage), parsed.GetValue(drawing), parsed.GetRequiredValue(scene))));
        return command;
    }

    /// <summary>
    /// Either a stage or a drawing is enough to override the scene. A drawing without a number is
    /// entered as StageSamples.Number.
    /// </summary>
    static GameSession Prepare(int? stage, string? drawing, string scene) => (stage, drawing) switch
    {
        (null, null) when scene == SceneNames.Lobby => GameSession.Ready().EnterLobby(),
        (null, null) => StartIn(scene),
        var (number, file) => StageLauncher.Enter(number ?? StageSamples.Number, file),
    };

    static GameSession StartIn(string scene)
    {
        if (scene != MiniPuzzle.P_MainFrame.SceneName)
            return GameSession.Start(firstScene: scene);
        var game = MiniPuzzleBot.Prepare();
        game.EnterScene(scene);
        return game;
    }

    /// <summary>Walks each set of shots, unpainted, up to the named one, and hands the game as it stands there over.</summary>
    static int OpenShot(string name, string language)
    {
        foreach (var set in Discovery.All<IShotSet>())
        {
            var opened = false;
            // Nothing is painted, as the callback is empty. Reached shows the window from within
            // the walk, while the album's game is still alive, and returns when the window closes.
            // If a set lacks the name, opened stays false and the next set is tried.
            using var album = new Album(language, (_, _) => { }, [name]) { Reached = (_, game) => opened = Show(game) == 0 };
            album.Take(set);
            if (opened)
                return 0;
        }
        throw new GameFault($"open: no set of shots paints \"{name}\"");
    }

    /// <summary>Hands a game that was set up headless over to the player.</summary>
    static int Show(GameSession prepared)
    {
        // Takes ownership: the session is disposed when the window closes or something throws.
        using var game = prepared;
        return Show((Pilot)game);
    }

    static int Show(Pilot game)
    {
        using (var window = new GameWindow(GameApp.Title))
        {
            game.World.Step();
            FrameLoop.Run(window, game.World);
        }
        // Checked once the window is gone, so errors met during play make the command fail instead
        // of returning 0.
        game.ThrowOnErrors();
        Console.WriteLine($"open: closed after {game.World.Time.Frame} frames");
        return 0;
    }
}
