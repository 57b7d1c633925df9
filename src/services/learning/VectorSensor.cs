namespace Sunvarrow.Services.Learning;

/// <summary>Collects one observation as a row of numbers.</summary>
public sealed class VectorSensor
{
    readonly List<float> _values = [];

    public IReadOnlyList<float> Values => _values;

    /// <summary>Adds <paramref name="range"/> numbers, all 0 but the one at <paramref name="value"/>.</summary>
    public void AddOneHotObservation(int value, int range)
    {
        for (var i = 0; i < range; i++)
            _values.Add(i == value ? 1 : 0);
    }

    internal void Clear() => _values.Clear();
}
