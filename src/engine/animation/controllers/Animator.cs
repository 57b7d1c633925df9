namespace Sunvarrow.Engine.Animation;

/// <summary>An animation controller: moves its object and children through the states of an ".anim" file.</summary>
public sealed class Animator(string path) : Component
{
    readonly Clock _time = World.Current.Time;
    readonly Dictionary<string, int> _parameters = [];
    readonly HashSet<string> _triggers = [];
    AnimatedObject?[]? _targets;
    Playhead _playhead;
    Clip? _requested;
    int _entries;

    /// <summary>A clip's event has come up; the argument is its name.</summary>
    public event Action<string>? EventFired;

    public AnimatorGraph Graph { get; } = AnimatorGraph.Load(World.Current.Resources.Assets, path);

    /// <summary>Keeps its pace whatever the time scale.</summary>
    public bool Unscaled { get; init; }

    public string State => (_playhead.Clip ?? Graph.States[0]).Name;

    /// <summary>The state's clip has played to its end and holds its last pose.</summary>
    public bool IsFinished => _playhead.HasEnded;

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => _parameters[name] = value;

    /// <summary>Stays set until a transition uses it. If none mentions it, plays the state of that name.</summary>
    public void SetTrigger(string name)
    {
        if (Graph.Listens(name))
            _triggers.Add(name);
        else
            Play(name);
    }

    /// <summary>Enters a state at its start: now or, while the object is inactive, when it is activated.</summary>
    public void Play(string state)
    {
        if (Graph.FindState(state) is not { } clip)
            World.Current.Log.Error($"{Graph.Path}: there is no state or trigger \"{state}\"");
        else if (IsActiveAndEnabled)
            Enter(clip);
        else
            _requested = clip;
    }

    protected override void OnEnable()
    {
        _targets ??= [.. Graph.TargetPaths.Select(Bind)];
        var first = _requested ?? Graph.States[0];
        _requested = null;
        Enter(first);
    }

    protected override void OnDisable()
    {
        _parameters.Clear();
        _triggers.Clear();
        _entries++;
        if (!Object.ActiveInHierarchy)
            Array.ForEach(_targets!, static target => target?.Release());
    }

    protected internal override void Update()
    {
        FollowTransitions();
        if (_playhead.HasEnded)
            return;
        if (_playhead.Advance(Unscaled ? _time.UnscaledDelta : _time.Delta))
            RaiseWhatIsDue();
        Show();
    }

    AnimatedObject? Bind(string path)
    {
        if ((path == "." ? Object : Object.Find(path)) is { } target)
            return new AnimatedObject(target);
        World.Current.Log.Error($"{Graph.Path}: {Object.Path} has no child \"{path}\"");
        return null;
    }

    void Enter(Clip state)
    {
        _playhead = new Playhead(state, state.Loops);
        _entries++;
        Show();
    }

    void Show()
    {
        for (int i = 0; i < _targets!.Length && IsActiveAndEnabled; i++)
            _targets[i]?.Show(_playhead.Clip, i, MathF.Min(_playhead.Time, _playhead.Clip.Duration));
    }

    // A receiver may change the state or switch the object off, after which this clip has nothing more to say.
    void RaiseWhatIsDue()
    {
        for (int entry = _entries; entry == _entries;)
        {
            if (_playhead.TakeEvent(out string name))
                Raise(name);
            else if (!_playhead.TakeEnd())
                return;
            else if (_playhead.Clip.Next is { } next)
                Play(next);
        }
    }

    void Raise(string eventName)
    {
        EventFired?.Invoke(eventName);
        for (int i = 0; i < Object.Components.Count; i++)
            (Object.Components[i] as IAnimationEventReceiver)?.OnEvent(eventName);
    }

    void FollowTransitions()
    {
        foreach (var transition in Graph.Transitions)
        {
            if (!Allows(transition))
                continue;
            foreach (var condition in transition.Conditions)
                _triggers.Remove(condition.Parameter);
            Enter(transition.To);
            return;
        }
    }

    bool Allows(AnimatorGraph.Transition transition)
    {
        bool triggered = false;
        foreach (var (parameter, value) in transition.Conditions)
        {
            bool isTrigger = _triggers.Contains(parameter);
            if ((isTrigger ? 1 : _parameters.GetValueOrDefault(parameter)) != value)
                return false;
            triggered |= isTrigger;
        }

        // A value that simply stays set must not restart its state every frame.
        return transition.From == null
            ? triggered || transition.To != _playhead.Clip
            : Array.IndexOf(transition.From, _playhead.Clip) >= 0;
    }
}
