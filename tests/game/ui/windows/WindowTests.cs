/*
 * Drives UIManager with small probe windows and checks the life of a window: filling, showing,
 * hiding, going back and being destroyed. Probe and its subclasses write each callback into Heard,
 * so a test can compare the exact order of calls. The "Popup" layouts have an animation and a
 * backdrop, while the "Flat" ones end their show a frame later. UIManager keeps windows, history
 * and input blocks in shared state, which is why each test runs in Fresh.Run with its own UiRig.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Showing, hiding and going back through windows.</summary>
public class WindowTests
{
    [Fact]
    public void A_pop_up_blocks_input_until_it_stands_and_then_closes_on_a_click_beside_it() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            // Game time stands still, so the show animation must run on unscaled time to end at
            // all.
            Time.Scale = 0;
            var window = UIManager.ShowWindow<Probe>("Popup/A", 7)!;
            // Lifts the window to order 9999 in its layer; the input block has to hold against
            // that as well.
            window.transform.Add(
                new Canvas
                {
                    OverrideSorting = true,
                    SortingLayer = "UIOverEffect",
                    SortingOrder = 9999,
                }
            );
            // Texts are set and the window is filled inside ShowWindow; "shown" comes only when
            // the animation has ended.
            Assert.Equal(["texts", "filled 7"], window.Heard);

            // Clicked during the show, this must be swallowed. The block still holds at 0.25
            // seconds and is gone by 0.31.
            ui.Stage.Click(UiRig.Corner);
            ui.Stage.StepFor(0.25);
            Assert.True(UiRig.IsInputBlocked);
            ui.Stage.StepFor(0.06);
            Assert.False(UiRig.IsInputBlocked);
            Assert.Equal(0.8f, window.Dimming);

            ui.Click(window, "Animation/Center");
            Assert.False(window.ToBackClicked);
            ui.Stage.Click(UiRig.Corner);
            // The click has already started the hide, so this second call must not add another
            // "hidden".
            window.Hide();
            Assert.True(UiRig.IsInputBlocked);
            ui.Settle();

            Assert.Equal(["texts", "filled 7", "shown", "hidden"], window.Heard);
            Assert.Null(EventSystem.HitTest(UiRig.Corner));
            Assert.Empty(UIManager.Singleton.GetActiveWindow());
        });

    [Fact]
    public void A_show_during_a_hide_keeps_the_window_open() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var window = UIManager.ShowWindow<Probe>("Popup/A", 1)!;
            ui.Settle();
            window.Hide();
            // Stops 0.1 seconds into the hide, before it has ended.
            ui.Stage.StepFor(0.1);

            Assert.Same(window, UIManager.ShowWindow<Probe>("Popup/A", 2));
            ui.Settle();

            Assert.True(window.activeInHierarchy);
            // The interrupted hide reports nothing, the window is filled again with the new
            // parameter, and its texts are not set a second time.
            Assert.Equal(["texts", "filled 1", "shown", "filled 2", "shown"], window.Heard);
            Assert.False(UiRig.IsInputBlocked);
        });

    [Fact]
    public void A_window_with_nothing_to_animate_blocks_nothing_and_ends_its_show_a_frame_later() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var window = UIManager.ShowWindow<Probe>("Flat/A", 1)!;
            Assert.False(UiRig.IsInputBlocked);
            // Even without an animation the show is not over within the call; the single step
            // below ends it.
            Assert.True(window.Showing);

            ui.Stage.Step();
            window.Hide();

            Assert.Equal(["texts", "filled 1", "shown", "hidden"], window.Heard);
            // The path already belongs to a window of type Probe. Asking for it as a Page, a
            // subclass, gives null.
            Assert.Null(UIManager.ShowWindow<Page>("Flat/A"));
        });

    [Fact]
    public void A_missing_layout_is_a_quiet_note_unless_the_game_cannot_go_on_without_its_window() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            List<(LogLevel, string)> said = [];
            // Subscribed before the first show, so Single below also proves that a normal show
            // logs nothing.
            EngineLog.Message += message => said.Add((message.Level, message.Text));
            var open = UIManager.ShowWindow<Probe>("Flat/A")!;

            Assert.Null(UIManager.ShowWindow<Probe>("Prefabs/UI/NoSuchWindow"));
            var (level, text) = Assert.Single(said);
            Assert.Equal(LogLevel.Info, level);
            Assert.EndsWith(":prefab is not found! path=Prefabs/UI/NoSuchWindow", text);
            Assert.Equal([open], UIManager.Singleton.GetActiveWindow());
            // The failed show must not leave a half-made window registered under the path.
            Assert.Null(UIManager.GetWindow<WWindow>("Prefabs/UI/NoSuchWindow"));
            Assert.Empty(ui.TakeErrors());

            Assert.Null(NeededWindow.Show<Probe>("Prefabs/UI/NoSuchWindow"));
            // Expect reports the missing layout as an error without trying to show the window.
            NeededWindow.Expect("Prefabs/UI/NoWindowEither");
            Assert.Equal(
                [
                    "Prefabs/UI/NoSuchWindow.yaml: the window's layout is missing",
                    "Prefabs/UI/NoWindowEither.yaml: the window's layout is missing",
                ],
                ui.TakeErrors()
            );
        });

    [Fact]
    public void Only_the_topmost_backdrop_dims_and_going_back_brings_the_one_below_back() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var lower = UIManager.ShowWindow<Probe>("Popup/Lower")!;
            ui.Settle();
            var upper = UIManager.ShowWindow<Probe>("Popup/Upper")!;
            ui.Settle();
            Assert.Equal((0, 0.8f), (lower.Dimming, upper.Dimming));

            // One click closes the upper window only, and the lower one gets its 0.8 dimming back.
            ui.Stage.Click(UiRig.Corner);
            ui.Settle();

            Assert.Equal(0.8f, lower.Dimming);
            Assert.Equal([lower], UIManager.Singleton.GetActiveWindow());
        });

    [Fact]
    public void Going_back_reopens_the_page_before_with_its_parameter_and_a_page_is_never_stacked_twice() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            // ToList runs the shows here and in order. B is shown twice, so entries 1 and 3 are
            // the same window, and its return to the earlier place drops C from the history.
            var pages = "ABCB".Select(name => UIManager.ShowWindow<Page>($"Flat/{name}", $"for {name}")!).ToList();
            pages[0].Hide();
            pages[0].Heard.Clear();
            pages[2].Heard.Clear();

            pages[1].ToBack();

            // Going back from B therefore leads to A, with the parameter A was first given, and C
            // hears nothing.
            Assert.Equal(["filled for A"], pages[0].Heard);
            Assert.Empty(pages[2].Heard);
            Assert.Null(UIManager.Singleton.GetParam("Flat/C"));

            pages[0].ToBack();
            // A has no page before it, so going back just closes it. C is left because it was
            // never hidden.
            Assert.Equal([pages[2]], UIManager.Singleton.GetActiveWindow());
        });

    [Fact]
    public void Input_returns_only_when_every_owner_has_released_its_block() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            UIManager.SetEventSystemEnabled("first", false);
            // Blocks are kept per owner and not counted: "first" blocks twice, yet one release is
            // enough.
            UIManager.SetEventSystemEnabled("first", false);
            UIManager.SetEventSystemEnabled("second", false);

            // The result tells whether input is on after the call. It is false here because others
            // still block, and releasing a block one does not hold changes nothing.
            Assert.False(UIManager.SetEventSystemEnabled("stranger", true));
            Assert.False(UIManager.SetEventSystemEnabled("first", true));
            Assert.True(UiRig.IsInputBlocked);
            Assert.True(UIManager.SetEventSystemEnabled("second", true));
            Assert.False(UiRig.IsInputBlocked);
        });

    [Fact]
    public void A_sequence_waits_for_each_window_once_and_stops_when_it_is_cleared() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            List<string> done = [];
            new UISequeue()
                .Add(() => done.Add("first"))
                .Add<Probe>("Flat/A")
                .Add(() => done.Add("second"))
                .Add<Probe>("Flat/B")
                .Add(() => done.Add("never"))
                .Do();
            // Do runs the steps up to the first window and then waits for that window to hide.
            Assert.Equal(["first"], done);

            UIManager.HideWindow("Flat/A");
            // The sequence has moved on and waits for Flat/B, so a second hide of Flat/A must not
            // advance it.
            UIManager.ShowWindow<Probe>("Flat/A")!.Hide();
            // Cleared while it waits, the sequence must ignore the hide of Flat/B, and "never"
            // stays out of the list.
            UISequeue.ClearAll();
            UIManager.HideWindow("Flat/B");

            Assert.Equal(["first", "second"], done);
        });

    [Fact]
    public void A_window_that_is_not_kept_ends_with_its_widgets_even_when_one_of_them_fails() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var window = UIManager.ShowWindow<Disposable>("Flat/A")!;
            var node = window.transform;
            var widget = WObject.Create<FaultyWidget>(node.Require("mPrefab"))!;
            // A node gives back the widget it already has instead of getting a second one of the
            // same type.
            Assert.Same(widget, WObject.Create<FaultyWidget>(node.Require("mPrefab")));
            ui.Stage.Step(2);

            window.Hide();
            ui.Stage.Step();

            // Two ticks for the two frames before the hide; the frame after it must add none.
            Assert.Equal(2, widget.Ticks);
            Assert.True(node.IsDestroyed);
            Assert.Null(window.SceneObject);
            Assert.Null(UIManager.GetWindow<WWindow>("Flat/A"));
            // The widget's exception is logged once and does not stop the window from being
            // destroyed and forgotten.
            Assert.Contains("out of order", Assert.Single(ui.TakeErrors()));
        });

    [Fact]
    public void The_scene_cover_is_shut_before_the_scene_is_switched_every_time() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            List<string> done = [];
            var param = new SceneLoaderWindow.ShowParam
            {
                OnShowFinished = () =>
                {
                    var leaf = (UiNode)Node.FindByPath("SceneLoaderWindow/Left")!;
                    // The leaf's left edge at 0 shows that the cover is shut when the callback
                    // runs.
                    done.Add($"covered from {leaf.WorldRect.X}");
                    // Hiding from inside the finished show is what opens the cover again.
                    UIManager.HideWindow(UIType.SceneLoaderWindow);
                },
                OnHideFinished = () => done.Add("open"),
            };

            // The second round catches a cover that reports itself shut without closing again
            // after its first use.
            for (var i = 0; i < 2; i++)
            {
                UIManager.ShowWindow<SceneLoaderWindow>(UIType.SceneLoaderWindow, param);
                ui.Stage.StepFor(1.1);
            }

            Assert.Equal(["covered from 0", "open", "covered from 0", "open"], done);
            Assert.Null(EventSystem.HitTest(UiRig.Corner));
        });

    /// <summary>A pop-up that closes on a click beside it.</summary>
    private class Probe : LangWindow
    {
        public Probe() => mClickToBack = true;

        public List<string> Heard { get; } = [];

        /// <summary>
        /// The alpha of the image on the window's own node, which serves as its backdrop.
        /// </summary>
        public float Dimming => Bind<Image>().Color.A;

        protected override void OnResetLang() => Heard.Add("texts");

        protected override void AfterShow()
        {
            // The base call comes first, so "filled" is noted only once the base class has done
            // its part.
            base.AfterShow();
            Heard.Add($"filled {mParam}");
        }

        protected override void OnShow() => Heard.Add("shown");

        protected override void OnHide()
        {
            Heard.Add("hidden");
            base.OnHide();
        }
    }

    /// <summary>A window that going back returns to.</summary>
    private sealed class Page : Probe
    {
        public Page() => mBackOption = UIManager.BackOption.NeedBack;
    }

    /// <summary>A window that is destroyed as soon as it hides.</summary>
    private sealed class Disposable : Probe
    {
        public Disposable() => mDestroyCondition = DestroyCondition.Immediate;
    }

    /// <summary>Counts its ticks, and throws when it is destroyed.</summary>
    private sealed class FaultyWidget : WObject, IUpdateInterface
    {
        public int Ticks { get; private set; }

        public void Update() => Ticks++;

        protected override void OnDestroy() => throw new InvalidOperationException("out of order");
    }
}
