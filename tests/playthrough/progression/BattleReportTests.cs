using System.Text.Json.Nodes;
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>The analytics events at the end of a battle.</summary>
public class BattleReportTests
{
    [Fact]
    public void A_victory_is_reported_before_the_next_level_opens() =>
        Fresh.Run(() =>
        {
            var report = Fight("QD_complete_level", heroHp: 1_000_000);

            Assert.Equal("100100 100100 1 0", Values(report, "levelmap new_levelid victory_defeat_status die"));
            Assert.Equal("true 100", Values(report, "star_3 lave_hp"));
            // Five warriors of 45, two archers of 30 and the boss's 150.
            Assert.True((int)report[$"QD_{Warrior}_att"]! + (int)report[$"QD_{Archer}_att"]! >= 435);
        });

    [Fact]
    public void A_defeat_is_reported_with_the_monsters_that_are_left() =>
        Fresh.Run(() =>
        {
            var report = Fight("QD_fail_level", heroHp: 1);

            Assert.Equal("100100 all_die -1 2", Values(report, "levelmap from victory_defeat_status die"));
            Assert.InRange((int)report["QD_number"]!, 1, 8);
        });

    /// <summary>Plays the first level to its end, and gives the properties of the event that it sends.</summary>
    private static JsonNode Fight(string eventName, int heroHp)
    {
        using var player = Playtester.Launch(tutorial: false);
        HeroTable.dicRows[Warrior].BaseHp = HeroTable.dicRows[Archer].BaseHp = heroHp;
        var battle = player.OpenFirstLevel();
        Node.FindComponent<AnalyticsHub>()!.enableLog = true;
        battle.Start();
        battle.PlayUntil(() => battle.Board.IsEndCombat);
        return JsonNode.Parse(Assert.Single(player.Events(eventName)).Split('\n')[1])!;
    }

    private static string Values(JsonNode report, string names) =>
        string.Join(' ', names.Split(' ').Select(name => report[$"QD_{name}"]));
}
