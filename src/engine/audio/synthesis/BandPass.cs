namespace Sunvarrow.Engine.Audio;

/// <summary>A state-variable filter, which can be retuned while it runs. It passes its centre unchanged.</summary>
struct BandPass
{
    float _slope, _damping, _scale, _band, _low;

    public void Tune(float hertz, float focus)
    {
        _slope = MathF.Tan(MathF.PI * hertz / SoundDesk.SampleRate);
        _damping = 1 / focus;
        _scale = 1 / (1 + _slope * (_slope + _damping));
    }

    public float Next(float input)
    {
        var band = _scale * (_band + _slope * (input - _low));
        _low += 2 * _slope * band;
        _band = 2 * band - _band;
        return band * _damping;
    }
}
