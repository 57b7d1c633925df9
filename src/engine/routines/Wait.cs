namespace Sunvarrow.Engine.Routines;

/// <summary>What a routine yields: when to resume it. It may also yield a routine or a tween, to wait for its end.</summary>
public readonly struct Wait
{
    internal float Duration { get; private init; }
    internal bool Unscaled { get; private init; }
    internal object? Target { get; private init; }

    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Not slowed or hastened by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, Unscaled = true };

    /// <summary>Asked now and then once a frame; does not wait at all when it already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Target = condition };

    public static Wait For(IPending pending) => new() { Target = pending };

    public static implicit operator Wait(Routine routine) => For(routine);

    public static implicit operator Wait(Tween tween) => For(tween);

    internal bool IsMet => Target is Func<bool> condition ? condition() : Target is IPending { IsDone: true };
}
