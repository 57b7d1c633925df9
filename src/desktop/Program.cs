using System.CommandLine;
using Sunvarrow.App;
using Sunvarrow.Desktop;

// Before anything is written, so that help and refusals reach the console that a Windows build was started from.
ParentConsole.Attach();

// While the command line is read and the window opens.
GameApp.ListFilesAhead();

var dataDir = new Option<string>("--data-dir")
{
    Description = "Keep the save, the settings and the log in this folder.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DesktopHost.DefaultUserFolder,
};
var developer = new Option<bool>("--developer") { Description = "Turn on the development keys and buttons." };
var windowed = new Option<bool>("--windowed") { Description = "Open in a window this time, whatever the last time was." };
var fullScreen = new Option<bool>("--fullscreen") { Description = "Open full screen this time, whatever the last time was." };
// For timing a start: the first frame of the game or of an empty world is shown, said on the console, and the game quits.
var firstFrame = new Option<string?>("--first-frame") { Hidden = true };
firstFrame.AcceptOnlyFromAmong("game", "empty");
var command = new RootCommand("Sunvarrow: restore a seaside manor, one puzzle at a time.")
    { dataDir, developer, windowed, fullScreen, firstFrame };
command.Validators.Add(parsed =>
{
    if (parsed.GetValue(windowed) && parsed.GetValue(fullScreen))
        parsed.AddError("--windowed and --fullscreen cannot both be given.");
});
command.SetAction(parsed => parsed.GetValue(firstFrame) == "empty"
    ? ShowEmptyWorld()
    : Play(parsed.GetRequiredValue(dataDir), parsed.GetValue(developer),
        parsed.GetValue(fullScreen) ? true : parsed.GetValue(windowed) ? false : null, parsed.GetValue(firstFrame) != null));

var arguments = command.Parse(args);
return arguments.Errors is [var error, ..]
    ? StartFailure.Report($"{error.Message} Sunvarrow --help lists what it takes.", 2) : arguments.Invoke();

static int Play(string folder, bool developer, bool? fullScreen, bool firstFrameOnly)
{
    try
    {
        var userFolder = DesktopHost.OpenUserFolder(folder);
        // First of all, so that the compiling ahead covers the whole start.
        StartupProfile.Begin(userFolder);
        var host = new DesktopHost { UserFolder = userFolder, IsDeveloper = developer };
        LogFile? log = null;
        var options = new GameOptions(host)
        {
            Seed = Random.Shared.Next(),
            WallClock = TimeProvider.System,
            Prepared = world => log = new LogFile(world, developer),
        };
        _ = WindowCanvas.PrepareShading();
        // The game reads its data and takes its first step while the window opens, which must happen on this thread.
        var memory = new WindowMemory(userFolder, fullScreen).ReadAhead();
        GameApp.BuildPanelsAhead();
        var creating = Task.Run(() => Foreseen(FirstStep(GameApp.Create(options))));
        using var window = new GameWindow(GameApp.Title, memory: memory);
        // OpenGL builds its programs while the game is still being put together, and the rest between frames.
        while (!creating.IsCompleted && window.Canvas.WarmUpNext())
        {
        }
        using var world = creating.GetAwaiter().GetResult();
        using var logFile = log;
        world.Log.Info(
            $"Sunvarrow {host.Version}, seed {options.Seed}, drawn by {(window.UsesOpenGl ? "OpenGL" : "the processor")}");
        if (firstFrameOnly)
            return ShowFirstFrame(window, world);
        FrameLoop.Run(window, world);
        return 0;
    }
    catch (Exception failure) when (StartFailure.Stops(failure))
    {
        return StartFailure.Report(failure, 1);
    }
}

static int ShowEmptyWorld()
{
    var making = Task.Run(() => FirstStep(new World(new WorldOptions())));
    using var window = new GameWindow(GameApp.Title);
    using var world = making.GetAwaiter().GetResult();
    return ShowFirstFrame(window, world);
}

static World FirstStep(World world)
{
    world.Step();
    return world;
}

// The first frame's pictures are rasterised while the window opens, ready for it.
static World Foreseen(World world)
{
    WindowCanvas.Foresee(world);
    return world;
}

static int ShowFirstFrame(GameWindow window, World world)
{
    window.Show(world);
    // What is resident at this moment, for the bench to weigh.
    Console.WriteLine($"shown {Environment.WorkingSet}");
    return 0;
}
