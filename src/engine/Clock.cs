namespace Sunvarrow.Engine;

/// <summary>Game time, which advances in equal steps whatever the display does, and the wall clock.</summary>
public sealed class Clock(TimeProvider? wallClock)
{
    public const int FramesPerSecond = 60;
    public const float Step = 1f / FramesPerSecond;

    static readonly DateTime SimulatedStart = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    double _fixedStepsDue;
    TimeSpan _skipped;

    public int Frame { get; private set; }

    /// <summary>How fast game time runs; a change shows in <see cref="Delta"/> from the next frame.</summary>
    public float Scale { get; set; } = 1;

    public float Delta { get; private set; } = Step;
    public float UnscaledDelta => Step;
    public float FixedDelta => Step;

    /// <summary>Seconds of game time since the start.</summary>
    public double Elapsed { get; private set; }

    public double UnscaledElapsed => (double)Frame / FramesPerSecond;

    public DateTime UtcNow => (wallClock?.GetUtcNow().UtcDateTime ?? SimulatedStart.AddSeconds(UnscaledElapsed)) + _skipped;

    public DateTime Now => DateTime.SpecifyKind(
        TimeZoneInfo.ConvertTimeFromUtc(UtcNow, wallClock?.LocalTimeZone ?? TimeZoneInfo.Utc), DateTimeKind.Local);

    /// <summary>Moves the wall clock, as a night's sleep or a player with the date settings does.</summary>
    public void SkipWallClock(TimeSpan span) => _skipped += span;

    /// <summary>Sums of steps fall a hair short of round times, which must not cost a wait an extra frame.</summary>
    internal bool HasReached(double time, bool unscaled) => (unscaled ? UnscaledElapsed : Elapsed) >= time - 1e-5;

    internal void Advance()
    {
        Frame++;
        Delta = Step * Scale;
        Elapsed += (double)Scale / FramesPerSecond;
        _fixedStepsDue += Scale;
    }

    internal bool TakeFixedStep()
    {
        if (_fixedStepsDue < 1)
            return false;
        _fixedStepsDue--;
        return true;
    }
}
