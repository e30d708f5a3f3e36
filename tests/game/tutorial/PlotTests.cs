/*
 * Plays story groups through PlotMod and reads the result from the live window, the bubble and the
 * saved preferences. TutorialRig must come first, as it loads the saved groups. Its Tap waits for
 * the transitions and then clicks an empty corner, which is what moves a story on.
 */
namespace Varnholt.Tests;

/// <summary>How the story's lines are shown and remembered.</summary>
public class PlotTests
{
    [Fact]
    public void A_click_completes_a_line_the_next_moves_on_and_the_group_is_shown_once() =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig();
            int finished = 0;
            PlotMod.Inst.BattleBegin(100100);
            PlotMod.Inst.SetOnFinished(() => finished++);

            // The line is still being typed, so this tap only completes its text. The next one
            // brings the second line, which starts typing in turn.
            rig.Tap();
            AssertLine(
                "侦查塔发现了巨大的阴影！很可能是传说中的魔龙来袭！",
                "RoleLeft",
                tail: 1,
                TypewriterState.Completed
            );
            rig.Tap();
            AssertLine(
                "传说中的预言属实了，只是没想到魔龙会提前来临……集合部队！迎击！",
                "RoleRight",
                tail: -1,
                TypewriterState.Outputting
            );
            // One tap completes the second line and the other ends the group. Settling then lets
            // the window close before the hit test looks for leftovers.
            rig.Tap();
            rig.Tap();
            rig.Ui.Settle();

            Assert.Equal(1, finished);
            Assert.Null(EventSystem.HitTest(UiRig.Corner));
            Assert.Equal("""{"Count":1,"Ids":[100100]}""", TutorialRig.Written(TutorialRig.PlotKey));
            PlotMod.Inst.BattleBegin(100100);
            Assert.False(PlotMod.Inst.Running);

            // This group is remembered without a tap, and the callback set for the first group is
            // not called again.
            PlotMod.Inst.Execute(groupId: 777);
            rig.Ui.Settle();
            Assert.Equal([100100, 777], PlotMod.Inst.DB.Ids!);
            Assert.Equal(1, finished);
        });

    [Fact]
    public void A_units_line_is_a_bubble_that_stays_until_it_is_clicked_away() =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig();
            PlotMod.Inst.OnMonsterBorth(300100);
            // Five seconds pass without a click, to show that the bubble does not time out.
            rig.Stage.StepFor(5);

            Assert.Equal("终于自由了，尝尝雷电的威力吧！", Bubble.GetCurData()?.text);
            Assert.DoesNotContain(Playtester.Look("PlotWindow")!.Children, part => part.Active);

            rig.Tap();
            rig.Ui.Settle();
            Assert.Null(Bubble.GetCurData());
            Assert.False(PlotMod.Inst.Running);
        });

    /// <summary>
    /// A group's number is not the level it depends on: at level 100200 only 100100 is passed, yet
    /// group 100300 is kept and 100400 is dropped. Group 777 stays at every level here.
    /// </summary>
    [Theory]
    [InlineData(100100, new[] { 777 })]
    [InlineData(100200, new[] { 100100, 100300, 777 })]
    [InlineData(100300, new[] { 100100, 100300, 100400, 777 })]
    public void A_launch_forgets_the_groups_whose_level_is_not_passed(int level, int[] kept) =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig(level, plot: """{"Count":4,"Ids":[100100,100300,100400,777]}""");

            Assert.Equal(kept, PlotMod.Inst.DB.Ids);
        });

    private static void AssertLine(string text, string speaker, float tail, TypewriterState state)
    {
        Node window = Playtester.Look("PlotWindow")!;
        Node line = window.Require("Animation/TextBg/Text");
        Assert.Equal(text, line.Require<Label>().Text);
        Assert.Equal(state, line.Require<Typewriter>().State);
        // The whole list is compared, so the other speaker's picture must be hidden.
        Assert.Equal([speaker, "Animation"], window.Children.Where(part => part.Active).Select(part => part.Name));
        Assert.Equal(tail, window.Require("Animation/BottomArrow").LocalScale.X);
    }
}
