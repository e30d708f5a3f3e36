/*
 * Plays the tutorial once and copies the stored progress before each step is obeyed, then starts a
 * new game from each distinct copy and plays its current level to the end. Newcomer does the
 * playing in both passes, and the copies carry the state from one to the other. A second test
 * checks which lessons a launch from the beginner's save gives before the fight.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The player quits in the middle of the tutorial.</summary>
public class QuitTests
{
    private static readonly string[] Keys = ["Varnholt.UserDB+DBDataUserData", Curriculum.GuideKey, Curriculum.PlotKey];

    [Fact]
    public void After_a_quit_at_any_step_the_level_can_be_played_to_its_end()
    {
        // Steps that change nothing in the store leave equal copies, and one of each is enough to
        // replay.
        var saves = Fresh.Run(SavesAtEveryStep).DistinctBy(save => string.Concat(save.Values)).ToList();

        // The lower bound catches a run that hardly saved anything, which would let the replay
        // below pass with little tested.
        Assert.InRange(saves.Count, 10, 22);
        Parallel.ForEach(saves, new ParallelOptions { MaxDegreeOfParallelism = 3 }, PlayOn);
    }

    [Fact]
    public void Choosing_a_level_is_taught_again_at_each_launch_until_the_second_is_passed() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.Beginner);
            var newcomer = new Newcomer(player);

            newcomer.Play(() => Game.Singleton.MapView is { IsStartCombat: true }, "the fight");

            Assert.Equal(["魔龙带来", "仅仅是魔", "ChapterLevel1", "LevelItem2", "btnStart"], newcomer.Lessons);
        });

    /// <summary>What closing the window would leave in the store while each thing is being asked for.</summary>
    private static List<Dictionary<string, string>> SavesAtEveryStep()
    {
        using var player = Playtester.Launch();
        List<Dictionary<string, string>> saves = [];
        var newcomer = new Newcomer(player)
        {
            BeforeObeying = _ =>
            {
                // Preferences are read on the next line, so pending changes must be written out
                // first or the copy would lag behind the game.
                PrefsManager.Singleton.SaveImmediate();
                saves.Add(Keys.ToDictionary(key => key, key => Preferences.GetText(key)));
            },
        };
        newcomer.Play(() => GuideMod.Inst.DB.Contains((int)GuideType.DragBerserker), "the last step of the chapter");
        return saves;
    }

    private static void PlayOn(Dictionary<string, string> save) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(save);
            player.WaitUntil(() => Game.Singleton.curScene is not null, "the game to start");
            // The level is noted before play, as the current level may move on once this one is
            // passed.
            var level = ChapterData.Inst.CurLevel;

            new Newcomer(player).Play(() => ChapterData.Inst.IsPass(level), $"the end of level {level}");

            Curriculum.AssertInputIsFree();
            player.ExpectNoErrors();
        });
}
