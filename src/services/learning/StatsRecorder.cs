/*
 * Keeps a running sum and count for each key, which Summary divides into one figure without
 * clearing them.
 */
namespace Sunvarrow.Services.Learning;

/// <summary>Named figures about a training run, for whoever watches it.</summary>
public sealed class StatsRecorder
{
    readonly Dictionary<string, (double Sum, int Count)> _stats = [];

    public void Add(string key, float value, StatAggregation aggregation = StatAggregation.Average)
    {
        // MostRecent starts again from (0, 0), so the new value stands alone: 2 then 4 gives 3 as
        // Average, 4 as MostRecent.
        var (sum, count) = aggregation == StatAggregation.Average ? _stats.GetValueOrDefault(key) : default;
        _stats[key] = (sum + value, count + 1);
    }

    public IReadOnlyDictionary<string, float> Summary() =>
        _stats.ToDictionary(stat => stat.Key, stat => (float)(stat.Value.Sum / stat.Value.Count));
}
