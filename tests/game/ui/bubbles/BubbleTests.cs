/*
 * Shows speech bubbles on a headless UI rig and checks where they land and which requests hear of
 * their end. Request fills a pooled BubbleData, Show takes it, and the test then moves time on by
 * hand, because layout and hiding are read only after the stage has been stepped. Bubble and
 * BubbleTitle are reached through static members, so each test runs in Fresh.Run with a UiRig of
 * its own.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Where speech bubbles stand, and when they go.</summary>
public class BubbleTests
{
    [Fact]
    public void A_bubble_follows_its_target_and_goes_below_it_high_on_the_screen() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var target = new UiNode("target", UIManager.WindowRoot) { Position = new Vector3(300, 600, 0) };
            Bubble.Show(Request(data => data.followTrans = target));
            ui.Settle();
            var body = (UiNode)Bubble.Singleton.transform.Require("Animation");

            // The arrow takes the target's x while the body's centre is shifted 165 towards the
            // middle: 300 + 165 = 465. World y grows downwards, so 600 + 70 puts the body's upper
            // edge below the target.
            Assert.Equal(300, body.Require("BottomArrow").Position.X);
            Assert.Equal(300 + 165, body.WorldRect.Center.X);
            Assert.Equal(600 + 70, body.WorldRect.Y, tolerance: 1);
            Assert.Null(EventSystem.HitTest(body.WorldRect.Center));

            // Only the target moves here, with no second Show. Two frames must be enough for the
            // bubble to follow, swap arrows and flip to the other side: centre at 800 - 165 = 635,
            // lower edge at 1500 - 75 = 1425.
            target.Position = new Vector3(800, 1500, 0);
            ui.Stage.Step(2);

            Assert.False(body.Require("BottomArrow").Active);
            Assert.Equal(800, body.Require("TopArrow").Position.X);
            Assert.Equal(800 - 165, body.WorldRect.Center.X);
            Assert.Equal(1500 - 75, body.WorldRect.Max.Y, tolerance: 1);
        });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 900)]
    [InlineData(1050, 1700)]
    [InlineData(540, 2600)]
    [InlineData(2000, -400)]
    public void A_bubble_and_its_arrow_stay_on_the_screen_wherever_they_point(float x, float y) =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            Bubble.Show(Request(data => data.screenPosition = new Vector2(x, y)));
            ui.Settle();

            var body = (UiNode)Bubble.Singleton.transform.Require("Animation");
            // Single also demands that exactly one of the arrows is active.
            var arrow = (UiNode)body.Children.Single(part => part.Active && part.Name.EndsWith("Arrow"));
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            Vector2[] corners = [body.WorldRect.Min, body.WorldRect.Max, arrow.WorldRect.Min, arrow.WorldRect.Max];
            Assert.All(corners, corner => Assert.True(screen.Contains(corner), $"{corner}"));
            Assert.InRange(arrow.Position.X, body.WorldRect.X + 70, body.WorldRect.Max.X - 70);
        });

    [Fact]
    public void Only_the_last_request_is_told_of_the_hide_and_a_late_timer_finds_nothing_to_do() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            List<string> finished = [];
            Bubble.Show(Request(data => data.onFinished = () => finished.Add("replaced")));
            // This replaces the first request before its time is up, so "replaced" must not appear
            // in the list.
            Bubble.Show(Request(data => data.onFinished = () => finished.Add("timed")));
            Assert.True(Bubble.IsOutputting());
            ui.Stage.StepFor(2.9);
            Assert.Empty(finished);
            // At 2.9 seconds the bubble still stands and by 3.3 it must have gone; otherwise the
            // next Show would replace it and "timed" would go unheard.
            ui.Stage.StepFor(0.4);

            Bubble.Show(Request(data => data.onFinished = () => finished.Add("closed")));
            ui.Settle();
            Bubble.Close();
            // Four seconds outlast the closed bubble's own timer, which would add a second
            // "closed" if it still acted.
            ui.Stage.StepFor(4);

            Assert.Equal(["timed", "closed"], finished);
            Assert.Null(Bubble.GetCurData());
            Assert.False(UiRig.IsInputBlocked);
        });

    [Fact]
    public void A_click_anywhere_hides_a_bubble_that_waits_for_one_and_its_callback_may_show_the_next() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var next = Request(data => data.title = "next");
            BubbleTitle.Show(
                Request(data =>
                    (data.autoHide, data.clickHide, data.onFinished) = (false, true, () => BubbleTitle.Show(next))
                )
            );
            ui.Stage.StepFor(5);

            ui.Stage.Click(UiRig.Corner);
            ui.Stage.StepFor(0.6);

            // The callback shows the next bubble out of the first one's hide, so the end of that
            // hide must not wipe the new data.
            Assert.Same(next, BubbleTitle.GetCurData());
            Assert.True(BubbleTitle.Singleton.activeInHierarchy);
            Assert.Null(EventSystem.HitTest(UiRig.Corner));
        });

    private static BubbleData Request(Action<BubbleData> fill)
    {
        var data = BubbleData.pool.Get();
        data.text = Lang.Get(LangType.prompt_move_limit_020);
        // Runs after the default text is set, so a test can override it as well.
        fill(data);
        return data;
    }
}
