/*
 * Checks which tutorial steps and bubbles GuideMod shows, and what it leaves in the preferences.
 * Each test builds a TutorialRig inside Fresh.Run before anything else, since the rig stores the
 * saved text, passes the earlier levels and only then initialises GuideMod and PlotMod. The nested
 * Step counts its showings and never ends by itself, so a test drives the order by calling Finish.
 */
namespace Varnholt.Tests;

/// <summary>Which tutorial steps start, and which are remembered.</summary>
public class GuideModTests
{
    /// <summary>
    /// The rows differ in one cause each: 1,2 lacks its 3; 1,2,3 is whole but its level is still to
    /// be played; 211,212 goes while 201,202,203 stays. Ids such as 4 and 777 are kept even at the
    /// first level.
    /// </summary>
    [Theory]
    [InlineData(100200, "1,2", "")]
    [InlineData(100100, "1,2,3", "")]
    [InlineData(100200, "1,2,3,201,202,203,6,10", "1,2,3,6,10")]
    [InlineData(100300, "201,202,203,211,212", "201,202,203")]
    [InlineData(100100, "211,212,213,4,777", "211,212,213,4,777")]
    public void A_launch_forgets_the_chains_that_are_unfinished_or_whose_level_is_not_passed(
        int level,
        string stored,
        string kept
    ) =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig(level, guide: $$"""{"Count":99,"Ids":[{{stored}}],"Counters":null}""");

            // Without RemoveEmptyEntries an empty list would split into one empty entry and give 1
            // instead of 0. The stored count of 99 must give way to this number.
            int count = kept.Split(',', StringSplitOptions.RemoveEmptyEntries).Length;
            Assert.Equal(
                $$"""{"Count":{{count}},"Ids":[{{kept}}],"Counters":null}""",
                TutorialRig.Written(TutorialRig.GuideKey)
            );
        });

    [Fact]
    public void Steps_take_turns_and_a_chain_is_saved_only_at_its_end() =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig();
            var forward = new Step(GuideType.ClickForward);
            var drag = new Step(GuideType.DragWarrior);
            var stand = new Step(GuideType.ClickStand) { IsDue = false };
            // Refused while forward is unfinished, and refused again at the end, when drag itself
            // has been saved.
            Assert.False(GuideMod.Inst.Can(drag.Def));

            foreach (int id in (int[])[1, 5, 2, 3, 2])
                GuideMod.Inst.Execute(id);
            // Both requests for 2 show forward again, but the request for 3 between them leaves
            // drag waiting.
            Assert.Equal((2, 0), (forward.Showings, drag.Showings));

            forward.Finish();
            Assert.Equal(1, drag.Showings);
            // The first half of the chain is not written yet, so a launch at this point would
            // start the chain from its beginning.
            Assert.Equal("", TutorialRig.Written(TutorialRig.GuideKey));

            drag.Finish();
            Assert.Equal(0, stand.Showings);
            Assert.Equal("""{"Count":2,"Ids":[2,3],"Counters":null}""", TutorialRig.Written(TutorialRig.GuideKey));
            Assert.False(GuideMod.Inst.Can(drag.Def));
        });

    [Fact]
    public void A_step_waits_for_the_end_of_the_story() =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig();
            var step = new Step(GuideType.AutoStart);
            PlotMod.Inst.BattleBegin(100100);
            // The trigger fires just once, while the story runs. The showing counted after the
            // last tap therefore comes from a request that was held back, not lost.
            GuideMod.Trigger.OnGameSceneFadeEndTrigger();
            Assert.Equal(0, step.Showings);

            while (PlotMod.Inst.Running)
                rig.Tap();

            Assert.Equal(1, step.Showings);
        });

    /// <summary>
    /// Prompts without a limit show all five times and save nothing. Cure stops at 2 and Relive at
    /// 3, and these counts are stored under ids 104 and 105.
    /// </summary>
    [Theory]
    [InlineData(GuideType.CantMove, 100100, 5, "")]
    [InlineData(GuideType.KillMosterMove, 102000, 5, "")]
    [InlineData(GuideType.Cure, 100200, 0, "")]
    [InlineData(GuideType.Cure, 100300, 2, """{"Count":0,"Ids":null,"Counters":[{"Id":104,"Count":2}]}""")]
    [InlineData(GuideType.Relive, 101500, 3, """{"Count":0,"Ids":null,"Counters":[{"Id":105,"Count":3}]}""")]
    [InlineData(GuideType.Relive, 101600, 0, "")]
    public void A_prompt_is_shown_in_its_levels_up_to_its_limit(GuideType prompt, int level, int shown, string saved) =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig(level);

            Assert.Equal(shown, Enumerable.Range(0, 5).Count(_ => Prompt(prompt)));
            Assert.Equal(saved, TutorialRig.Written(TutorialRig.GuideKey));
        });

    [Fact]
    public void Switched_off_the_tutorial_and_the_story_show_nothing() =>
        Fresh.Run(() =>
        {
            using var rig = new TutorialRig();
            // The story must be off too: a running story would hold the step back by itself, and
            // zero showings would prove nothing.
            GuideMod.Inst.Closed = PlotMod.Inst.Closed = true;
            var step = new Step(GuideType.AutoStart);

            PlotMod.Inst.BattleBegin(100100);
            GuideMod.Trigger.OnGameSceneFadeEndTrigger();

            Assert.False(PlotMod.Inst.Running);
            Assert.Equal(0, step.Showings);
            Assert.False(Prompt(GuideType.CantMove));
            Assert.False(GuideMod.Builder.CanBuild((int)GuideType.ClickForward, out _));
        });

    private static bool Prompt(GuideType prompt) =>
        GuideMod.Bubble.TriggerBubble(prompt, new Vector2(540, 900), followTrans: null, LayerObjectType.Scene);

    /// <summary>A bare step on a row of the real table.</summary>
    private sealed class Step : GuideExcute
    {
        /// <summary>
        /// Constructing a step is enough for GuideMod to find it, as no test hands one over. The
        /// type needs a row in GuideTable.
        /// </summary>
        public Step(GuideType type) => Def = GuideTable.Get(type)!;

        public bool IsDue { get; init; } = true;
        public int Showings { get; private set; }

        public override bool IsTrigger() => IsDue;

        public override void Execute() => Showings++;
    }
}
