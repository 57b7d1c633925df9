/*
 * Pairs a statistic's name with the value that UpdateStatistics sends.
 */
namespace Sunvarrow.Services.Backend;

public readonly record struct StatisticUpdate(string Name, int Value);
