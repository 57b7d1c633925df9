namespace Sunvarrow.Engine;

/// <summary>A seeded generator (SplitMix64) whose sequence is the same on every machine and runtime.</summary>
public sealed class RandomSource(int seed)
{
    ulong _state = (ulong)seed;

    /// <summary>At least 0 and below 1.</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>At least <paramref name="min"/> and below <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Value();

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    ulong Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
