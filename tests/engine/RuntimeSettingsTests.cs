namespace Engine.Tests;

/// <summary>
/// The runtime's settings for every program of the game, as the runtime itself took them. The tests are such a program:
/// they take the same settings from the same place as the game and the tools.
/// </summary>
public sealed class RuntimeSettingsTests
{
    [Fact]
    public void The_collector_holds_its_nursery_to_eight_megabytes_whatever_the_processor_cache()
    {
        Assert.Equal(8L << 20, Convert.ToInt64(GC.GetConfigurationVariables()["GCGen0MaxBudget"]));
    }
}
