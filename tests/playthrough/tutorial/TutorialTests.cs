/*
 * Follows the tutorial from an empty start to its last step and compares the lessons met, the
 * heroes and the stored progress with what is expected. Before Newcomer obeys a cue, the hook
 * checks that the arrow, bubble and plot window lie within the screen.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The tutorial from its first step to its last.</summary>
public class TutorialTests
{
    [Fact]
    public void A_new_player_who_does_as_the_screen_asks_gets_through_every_step_and_every_line() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            var newcomer = new Newcomer(player) { BeforeObeying = _ => AssertAllIsOnTheScreen() };

            newcomer.Play(() => GuideMod.Inst.DB.Contains((int)GuideType.CreateHero10006), "the last step");

            // Both the lessons and their order must match, so a step that is skipped, repeated or
            // moved fails here.
            Assert.Equal(Curriculum.Lessons, newcomer.Lessons);
            Assert.Equal(2, HeroData.Inst.GetHeroByTableId(100100)!.Level);
            Assert.Equal("(1,5)", $"{new BattleDriver(player).Hero(100600).GridPosition}");
            PrefsManager.Singleton.SaveImmediate();
            // Ids stand in a fixed order that does not follow their numbers, and all 16 of them
            // are compared; what comes after the list is left open.
            Assert.StartsWith(
                """{"Count":16,"Ids":[1,2,3,201,202,203,6,10,5,211,212,213,8,7,4,9],""",
                Preferences.GetText(Curriculum.GuideKey)
            );
            Assert.Equal(
                """{"Count":4,"Ids":[100100,100200,100300,100400]}""",
                Preferences.GetText(Curriculum.PlotKey)
            );
            Curriculum.AssertInputIsFree();
            player.ExpectNoErrors();
        });

    private static void AssertAllIsOnTheScreen()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        string[] shown = ["GuideWindow/Arrow/Icon", "Bubble/Animation", "PlotWindow/Animation"];
        // A rectangle lies within the screen when its two opposite corners do. A part that is not
        // found is not checked, as a step need not show all three.
        foreach (var part in shown.SelectMany(Playtester.LookForAll).Cast<UiNode>())
            Assert.True(screen.Contains(part.WorldRect.Min) && screen.Contains(part.WorldRect.Max), part.Path);
    }
}
