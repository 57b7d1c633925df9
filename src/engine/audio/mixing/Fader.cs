namespace Sunvarrow.Engine.Audio;

/// <summary>A gain that travels to its target frame by frame, because a jump would click.</summary>
struct Fader(float gain)
{
    float _target = gain, _step;

    public float Gain { get; private set; } = gain;

    public readonly bool IsClosing => _target == 0;

    public void MoveTo(float target, float seconds)
    {
        _target = target;
        _step = 1 / (seconds * SoundDesk.SampleRate);
    }

    public float Next() => Gain = Gain < _target ? MathF.Min(Gain + _step, _target) : MathF.Max(Gain - _step, _target);
}
