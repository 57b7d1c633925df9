namespace Sunvarrow.Tests.Desktop;

/// <summary>The collector ignores settings it does not know by the name given, without a word.</summary>
public sealed class RuntimeSettingsTests
{
    [Fact]
    public void The_collector_takes_the_nursery_cap_and_the_blocking_mode_of_the_build()
    {
        var settings = GC.GetConfigurationVariables();

        Assert.Equal(16L << 20, Convert.ToInt64(settings["GCGen0MaxBudget"]));
        Assert.False(Convert.ToBoolean(settings["ConcurrentGC"]));
    }
}
