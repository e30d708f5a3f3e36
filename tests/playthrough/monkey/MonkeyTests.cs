/*
 * Plays seeded random input in parallel and fails on a fault, or when none of the seeds reached
 * one of the listed goals, since input that gets nowhere would prove nothing.
 */
namespace Varnholt.Tests;

/// <summary>Random input breaks nothing.</summary>
public class MonkeyTests
{
    private const int Events = 3_000;

    [Fact]
    public void Random_input_on_a_new_a_mid_campaign_and_a_finished_save_breaks_nothing()
    {
        var rampages = Enumerable.Range(1, 3).AsParallel().Select(seed => Rampage.Play(seed, Events)).ToList();

        Assert.All(rampages, rampage => Assert.True(rampage.Fault is null, rampage.Fault));
        Assert.All(
            [Tally.Rounds, Tally.Loot, Tally.TutorialSteps, Tally.Checkups, Tally.Kills, Tally.Window("LobbyWindow")],
            goal => Assert.Contains(rampages, rampage => rampage.Tally.Of(goal) > 0)
        );
    }
}
