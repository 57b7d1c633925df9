/*
 * Tracks the louder side of each frame and turns both sides down by the same gain, then bends what
 * still exceeds the threshold towards the ceiling.
 */
namespace Sunvarrow.Engine.Audio;

/// <summary>Turns a pile-up of sounds down as a whole, and rounds off whatever still gets through.</summary>
sealed class Limiter
{
    const float Threshold = 0.7f, Ceiling = 0.97f;
    const float Attack = 1 / (0.001f * SoundDesk.SampleRate), Release = 1 / (0.15f * SoundDesk.SampleRate);

    /// <summary>
    /// Never falls below Threshold, so the gain never exceeds 1. A steady peak of 1.4 settles at a
    /// gain of 0.5.
    /// </summary>
    float _level = Threshold;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            _level += (peak - _level) * (peak > _level ? Attack : Release);
            var gain = Threshold / _level;
            stereo[i] = RoundOff(stereo[i] * gain);
            stereo[i + 1] = RoundOff(stereo[i + 1] * gain);
        }
    }

    static float RoundOff(float sample)
    {
        const float Room = Ceiling - Threshold;
        // Tanh starts with slope 1, so the curve joins the untouched range without a corner.
        var excess = MathF.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + Room * MathF.Tanh(excess / Room), sample);
    }
}
