/*
 * Chooses whether StatsRecorder averages a key's values or keeps the last one.
 */
namespace Sunvarrow.Services.Learning;

public enum StatAggregation
{
    Average,
    MostRecent,
}
