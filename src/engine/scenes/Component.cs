using System.Diagnostics.CodeAnalysis;

namespace Sunvarrow.Engine.Scenes;

/// <summary>A piece of behaviour or looks on a scene object.</summary>
[DynamicallyAccessedMembers(ComponentTraits.Methods)]
public abstract class Component
{
    SceneObject? _object;
    World? _world;
    bool _enabled = true, _created, _running;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    /// <summary>The object that carries it. A loose component is given one, named after its type, when asked.</summary>
    public SceneObject Object => _object ?? new SceneObject(GetType().Name).Having(this);

    /// <summary>A disabled component gets no updates and is not drawn; its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_object != null)
                RefreshActivity();
        }
    }

    public bool IsActiveAndEnabled => _running && !_object!.IsDestroyed;

    internal ComponentTraits Traits { get; }
    internal bool Started { get; set; }
    internal FramePhase ListedIn { get; set; }

    /// <summary>Routines remember this; when it changes they end.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Lets a component stand in a layout tree for the object that carries it.</summary>
    public static implicit operator SceneObject(Component component) => component.Object;

    /// <summary>Runs the first step now. The routine ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => (_world ?? World.Current).Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Calls back after some game time, active or not, unless the object has been destroyed by then.</summary>
    public TimerHandle After(float seconds, Action callback) => (_world ?? World.Current).Timers.After(seconds, callback, Object);

    /// <summary>Once, when its object is first active in a scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame in which its object was destroyed, if it was ever created.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnAppPause(bool paused) { }

    protected internal virtual void OnAppQuit() { }

    /// <summary>A collider on its object that reports contacts began to touch another.</summary>
    protected internal virtual void OnContactBegin(Collider other) { }

    protected internal virtual void OnContactEnd(Collider other) { }

    internal void AttachTo(SceneObject owner) =>
        _object = _object == null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on {_object}.");

    internal void RefreshActivity()
    {
        try
        {
            if (!_object!.ActiveInHierarchy)
                RoutineEpoch++;
            else if (!_created)
                Create();

            var running = _object.ActiveInHierarchy && _enabled;
            if (running == _running)
                return;
            _running = running;
            if (running)
            {
                _world!.Components.Enlist(this);
                OnEnable();
            }
            else
            {
                OnDisable();
            }
        }
        catch (Exception failure)
        {
            _world!.Log.Error(failure);
        }
    }

    internal void TearDown()
    {
        if (!_created)
            return;
        RefreshActivity();
        _world!.Log.Guard(OnDestroy);
    }

    void Create()
    {
        _created = true;
        _world = _object!.Scene!.Director.World;
        OnCreate();
    }
}
