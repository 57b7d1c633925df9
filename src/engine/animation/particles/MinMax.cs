namespace Sunvarrow.Engine.Animation;

/// <summary>The range that each particle draws a value from. Written as (min, max), or as one number.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public static implicit operator MinMax((float Min, float Max) range) => new(range.Min, range.Max);

    public static MinMax operator *(MinMax range, float factor) => new(range.Min * factor, range.Max * factor);

    internal float At(float t) => float.Lerp(Min, Max, t);
}
