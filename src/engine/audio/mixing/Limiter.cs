namespace Sunvarrow.Engine.Audio;

/// <summary>Turns a pile-up of sounds down as a whole, and rounds off whatever still gets through.</summary>
sealed class Limiter
{
    const float _kThreshold = 0.7f, _kCeiling = 0.97f;
    const float _kAttack = 1 / (0.001f * SoundDesk.SampleRate), _kRelease = 1 / (0.15f * SoundDesk.SampleRate);

    float _level = _kThreshold;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(_kThreshold, MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            _level += (peak - _level) * (peak > _level ? _kAttack : _kRelease);
            var gain = _kThreshold / _level;
            stereo[i] = RoundOff(stereo[i] * gain);
            stereo[i + 1] = RoundOff(stereo[i + 1] * gain);
        }
    }

    static float RoundOff(float sample)
    {
        const float room = _kCeiling - _kThreshold;
        var excess = MathF.Abs(sample) - _kThreshold;
        return excess <= 0 ? sample : MathF.CopySign(_kThreshold + room * MathF.Tanh(excess / room), sample);
    }
}
