/*
 * Runs parts of a launch and a level entry on a headless stage and compares the analytics records
 * that reach the disk. Record starts a stage in a temporary folder with an analytics hub, runs the
 * given steps, then reads the event file and turns each of the game's records into one line of
 * text. The hub must exist before anything is reported, which the last test shows by leaving it
 * out.
 */
using System.Text.Json.Nodes;
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>The analytics events of a player's progress.</summary>
public class LogEventTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(-12, true)]
    public void An_entry_is_the_first_of_the_day_unless_the_stored_date_is_today(int monthsAgo, bool isFirst)
    {
        var records = Fresh.Run(() =>
            Record(_ =>
            {
                // The same day one month or twelve months ago must count as another day, so
                // comparing the day number, or day and month, is not enough. The stored time is
                // midnight, so today's text matches by date only.
                string last = DateTime.Now.AddMonths(monthsAgo).ToString("yyyy-MM-dd 00:00:00.000");
                Preferences.SetText("QD_first_enter_time", last);
                LogEvent.EnterGame();
                // The first entry stores today's date, so the second is never the first of the
                // day.
                LogEvent.EnterGame();
            })
        );

        Assert.Equal([isFirst, false], records.Select(record => record.Contains("QD_first_enter=true")));
    }

    [Fact]
    public void A_new_players_launch_and_progress_are_reported()
    {
        var records = Fresh.Run(() =>
            Record(stage =>
            {
                ManagerCenter.Singleton.Add(new TimerManager());
                LogEvent.Regist();
                DataMod.Inst.Init();
                LogEvent.LanchUserSet();
                ItemHelper.AddItem(30100, 2);
                ChapterData.Inst.OnLevelBalance(isVictory: false);
                ChapterData.Inst.OnEnter(100100);
                // Play time is counted in whole seconds from entering the level, so 2.9 seconds
                // are reported as 2.
                stage.StepFor(2.9);
                LogEvent.EnterLevel(100100, "retry");
            })
        );

        // The lost fight shows up only as status -1 in the level record, and the two items of
        // 30100 also as the resurrections remaining. Losing and entering add no record of their
        // own.
        Assert.Equal(
            [
                "QD_new_user",
                "user_add QD_user_sumtime=60",
                "QD_day_time",
                "user_set QD_user_isdebug= QD_user_level=100100 QD_user_gold=2000 QD_user_diamond=50 "
                    + "QD_user_hero_100100=1 QD_user_hero_100200=1",
                "user_set QD_user_item_30100=2",
                "QD_enter_level QD_levelmap=100100 QD_from=retry QD_star=0 QD_first_enter=1 QD_game_time=2 "
                    + "QD_victory_defeat_status=-1 QD_new_levelid=100100 QD_diamond_remaining=50 "
                    + "QD_resurrection_remaining=2",
            ],
            records
        );
    }

    [Fact]
    public void Nothing_can_be_reported_before_the_hub_has_started() =>
        Fresh.Run(() =>
            Assert.Equal(
                "Analytics not initialized!",
                Assert.Throws<InvalidOperationException>(LogEvent.NewUser).Message
            )
        );

    /// <summary>The game's own analytics records of a run, each as its name and the game's own properties.</summary>
    private static List<string> Record(Action<HeadlessStage> play)
    {
        var folder = Directory.CreateTempSubdirectory("analytics-");
        // The stage is disposed at the end of this block, before its file is read and its folder
        // deleted.
        using (var stage = new HeadlessStage(folder.FullName))
        {
            new Node("Analytics").Add<AnalyticsHub>();
            play(stage);
        }
        string[] lines = File.ReadAllLines(Path.Combine(folder.FullName, "analytics", "events.jsonl"));
        folder.Delete(recursive: true);
        // Lines without the QD_ prefix are left out, so the hub's other records do not disturb the
        // comparison.
        return [.. lines.Where(line => line.Contains("QD_")).Select(line => Describe(JsonNode.Parse(line)!))];
    }

    /// <summary>
    /// User records such as user_set carry no name, so their type stands in for it.
    /// </summary>
    private static string Describe(JsonNode record) =>
        (record["name"] ?? record["type"])
        + string.Concat(
            record["properties"]!
                .AsObject()
                .Where(property => property.Key.StartsWith("QD_"))
                .Select(property => $" {property.Key}={property.Value}")
        );
}
