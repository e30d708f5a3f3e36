namespace Engine.Tests;

/// <summary>
/// The runtime's settings for every program of the game, as the runtime itself took them. The tests are such a program:
/// they take the same settings from the same place as the game and the tools.
/// </summary>
public sealed class RuntimeSettingsTests
{
    [Fact]
    public void The_collector_holds_its_nursery_to_one_megabyte_in_regions_of_one_whatever_the_processor_cache()
    {
        var settings = GC.GetConfigurationVariables();
        Assert.Equal(1L << 20, Convert.ToInt64(settings["GCGen0MaxBudget"]));
        Assert.Equal(1L << 20, Convert.ToInt64(settings["GCRegionSize"]));
    }
}
