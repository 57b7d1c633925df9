using System.CommandLine;
using Sunvarrow.App;
using Sunvarrow.Desktop;

namespace Sunvarrow.Devkit;

public sealed class OpenVerb : IVerb
{
    public Command Describe()
    {
        var scene = new Argument<string>("SCENE") { DefaultValueFactory = _ => GameApp.FirstScene };
        var command = new Command("open", "Open one scene in a window, on a throw-away save.") { scene };
        command.SetAction(parsed => Show(GameSession.Start(firstScene: parsed.GetRequiredValue(scene))));
        return command;
    }

    /// <summary>Hands a game that was set up headless over to the player.</summary>
    static int Show(GameSession prepared)
    {
        using var game = prepared;
        using (var window = new GameWindow(GameApp.Title))
            FrameLoop.Run(window, game.World);
        game.ThrowOnErrors();
        Console.WriteLine($"open: closed after {game.World.Time.Frame} frames");
        return 0;
    }
}
