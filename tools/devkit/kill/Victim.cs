using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Sunvarrow.App;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Devkit;

/// <summary>The devkit run again as a game of its own, on a data folder, for a verb that ends or damages it.</summary>
static class Victim
{
    /// <summary>The devkit's own program with these arguments, its output to be read.</summary>
    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "A native devkit has no assembly file, and is its program.")]
    public static Process Start(params string[] arguments)
    {
        var program = typeof(Victim).Assembly.Location is { Length: > 0 } assembly
            ? Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null)
            : Environment.ProcessPath!;
        return Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
    }

    /// <summary>The game on a data folder, past its start-up, with the managers alone.</summary>
    /// <param name="files">The disk, or a stand-in that fails as a disk can.</param>
    /// <param name="prepared">What the desktop does once the world exists, such as opening its log.</param>
    public static Pilot StartGame(string folder, IFileSystem? files = null, Action<World>? prepared = null)
    {
        var game = new Pilot(GameApp.Create(new GameOptions(new AppHost { UserFolder = folder })
        {
            FirstScene = SceneNames.Boot,
            Startup = new StartupPlan(PreloadPools: false),
            Files = files ?? new DiskFileSystem(),
            Prepared = prepared,
        }));
        game.RunUntil(() => CoreManager.Existing is { IsEndLoading: true });
        return game;
    }

    /// <summary>Where the save of a data folder is.</summary>
    public static string SavePath(string folder) =>
        Path.Combine(folder, GameSettings.Load(GameApp.Assets.ReadText(GameSettings.FileName), folder).SaveFileStem + ".dat");
}
