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
        var command = new Command("open", "Open one scene or stage in a window, on a throw-away save.") { scene, stage, drawing };
        command.SetAction(parsed => Show((parsed.GetValue(stage), parsed.GetValue(drawing)) switch
        {
            (null, null) when parsed.GetValue(scene) == SceneNames.Lobby => GameSession.Ready().EnterLobby(),
            (null, null) => StartIn(parsed.GetRequiredValue(scene)),
            var (number, file) => StageLauncher.Enter(number ?? StageSamples.Number, file),
        }));
        return command;
    }

    static GameSession StartIn(string scene)
    {
        if (scene != MiniPuzzle.P_MainFrame.SceneName)
            return GameSession.Start(firstScene: scene);
        var game = MiniPuzzleBot.Prepare();
        game.EnterScene(scene);
        return game;
    }

    /// <summary>Hands a game that was set up headless over to the player.</summary>
    static int Show(GameSession prepared)
    {
        using var game = prepared;
        using (var window = new GameWindow(GameApp.Title))
        {
            game.World.Step();
            FrameLoop.Run(window, game.World);
        }
        game.ThrowOnErrors();
        Console.WriteLine($"open: closed after {game.World.Time.Frame} frames");
        return 0;
    }
}
