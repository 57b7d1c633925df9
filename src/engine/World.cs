using System.Collections.Concurrent;

namespace Sunvarrow.Engine;

/// <summary>
/// One running game: its scenes, clock, chance, input, sound and services. Nothing is shared between worlds but
/// read-only assets, so many can run in one process.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? _current;

    readonly Dictionary<Type, object> _services = [];
    readonly ConcurrentQueue<Action> _posted = new();

    public World(WorldOptions options)
    {
        Host = options.Host ?? new AppHost();
        Time = new Clock(options.WallClock);
        Chance = new RandomSource(options.Seed);
        Looks = new RandomSource(~options.Seed);
        Input = new InputState(Host.IsDeveloper);
        Resources = new ResourceLibrary(options.Assets, options.Catalog, Log);
        Localization = new Localizer(options.Assets, Log);
        Audio = new SoundDesk(options.Assets, message => Log.Error(message));
        Scenes = new SceneDirector(this, options.Catalog);
        Components = new ComponentScheduler(Log);
        Routines = new RoutineScheduler(Time, Log);
        Timers = new TimerQueue(Time, Log);
        Tweens = new TweenRunner(Time, Log);
        SortingLayers = options.SortingLayers.Index().ToDictionary(layer => layer.Item, layer => layer.Index + 1);
        MakeCurrent();
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is current on this thread.");

    public GameLog Log { get; } = new();
    public AppHost Host { get; }
    public Clock Time { get; }
    public RandomSource Chance { get; }
    public RandomSource Looks { get; }
    public InputState Input { get; }
    public ResourceLibrary Resources { get; }
    public Localizer Localization { get; }
    public SoundDesk Audio { get; }
    public SceneDirector Scenes { get; }
    public TimerQueue Timers { get; }
    public PhysicsSpace Physics { get; } = new();

    internal ComponentScheduler Components { get; }
    internal RoutineScheduler Routines { get; }
    internal TweenRunner Tweens { get; }
    internal List<Camera> Cameras { get; } = [];
    internal Dictionary<string, int> SortingLayers { get; }

    /// <summary>Raised each frame between the fixed steps and the updates, when the frame's input is known.</summary>
    public event Action? BeforeUpdate;

    public void MakeCurrent() => _current = this;

    /// <summary>Makes a service available. A disposable one is disposed with the world.</summary>
    public T Provide<T>(T service) where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"This world has no {typeof(T).Name}.");

    public T? FindService<T>() where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    /// <summary>State of which each world has one, made on first use: what would otherwise be a static.</summary>
    public T Shared<T>() where T : class, new() => FindService<T>() ?? Provide(new T());

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Advances the game by one frame.</summary>
    public void Step()
    {
        MakeCurrent();
        Time.Advance();
        Input.Advance();
        Scenes.CompleteLoads();
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Log.Guard(action);

        while (Time.TakeFixedStep())
        {
            Components.Run(FramePhase.FixedUpdate);
            Physics.ReportContacts(Log);
        }
        Components.StartNewcomers();
        Log.Guard(BeforeUpdate);
        Components.Run(FramePhase.Update);
        Timers.Run();
        Routines.Run();
        Tweens.Run();
        Components.Run(FramePhase.LateUpdate);
        Scenes.TearDownDestroyed();
    }

    public void SetPaused(bool paused)
    {
        MakeCurrent();
        if (paused)
            Input.CancelTouches();
        Broadcast(component => component.OnAppPause(paused));
    }

    /// <summary>Tells the game that the app is ending. Disposing a world without this is a crash, to the game.</summary>
    public void Quit()
    {
        MakeCurrent();
        Broadcast(component => component.OnAppQuit());
    }

    public void Dispose()
    {
        foreach (var service in _services.Values.OfType<IDisposable>().Distinct())
            service.Dispose();
        _services.Clear();
        if (_current == this)
            _current = null;
    }

    void Broadcast(Action<Component> notify)
    {
        foreach (var component in Scenes.FindAll<Component>())
            Log.Guard(() => notify(component));
    }
}
