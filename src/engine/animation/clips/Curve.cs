namespace Sunvarrow.Engine.Animation;

/// <summary>A value over the time of a clip.</summary>
abstract class Curve
{
    public abstract Vector4 At(float time);
}

sealed class WaveCurve(Vector4 middle, Vector4 swing, float period, float phase) : Curve
{
    public override Vector4 At(float time) => middle + swing * MathF.Sin((time / period - phase) * MathF.Tau);
}

sealed class KeyedCurve(Keyframe[] keys) : Curve
{
    public override Vector4 At(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;
            Keyframe from = keys[i - 1], to = keys[i];
            return to.Approach is { } ease
                ? Vector4.Lerp(from.Value, to.Value, ease.Apply((time - from.Time) / (to.Time - from.Time)))
                : from.Value;
        }
        return keys[^1].Value;
    }
}

/// <param name="Approach">How the value gets here from the key before; null for a jump.</param>
readonly record struct Keyframe(float Time, Vector4 Value, Ease? Approach);
