/*
 * Checks which node lies under a screen point and which handlers then receive the pointer's
 * events. Some tests ask EventSystem.HitTest directly; the others send presses, releases and drags
 * through Stage and compare what listeners wrote to the shared Heard list. Squares made under Root
 * overlap at Spot, so sorting, filtering and clipping alone decide between them.
 */
namespace Engine.Tests;

using Engine.Platform;
using Engine.Primitives;
using Engine.Scene;
using Engine.Ui;
using Engine.Ui.Canvas;
using Engine.Ui.Controls;
using Engine.Ui.Graphics;
using Engine.Ui.Pointer;

/// <summary>What the pointer hits, and who gets its events.</summary>
public class PointerTests : UiTest
{
    private static readonly Vector2 Spot = new(100, 100);

    [Fact]
    public void Sorting_layer_then_order_then_the_tree_decide_what_is_hit()
    {
        var (first, second) = (Square(Root, "first"), Square(Root, "second"));
        Assert.Same(second, EventSystem.HitTest(Spot));

        var lifted = first.Add(new Canvas { OverrideSorting = true });
        Assert.Same(first, EventSystem.HitTest(Spot));

        second.Add(new Canvas { OverrideSorting = true, SortingOrder = 100 });
        Assert.Same(second, EventSystem.HitTest(Spot));

        // The sorting layer outranks the order: first wins again although second has order 100.
        lifted.SortingLayer = "UIOverEffect";
        Assert.Same(first, EventSystem.HitTest(Spot));
    }

    /// <summary>
    /// The box covers x from 40 up to but not including 90, and y from 60 up to but not including
    /// 110, so neighbours that share an edge never both claim a point.
    /// </summary>
    [Theory]
    [InlineData(40, 60, true)] // the bottom left corner, in the first pixel column and row
    [InlineData(40, 109.9f, true)]
    [InlineData(89.9f, 60, true)]
    [InlineData(39.9f, 80, false)]
    [InlineData(90, 80, false)] // the right edge belongs to the next control
    [InlineData(60, 110, false)]
    [InlineData(60, 59.9f, false)]
    public void A_control_is_hit_from_its_first_pixel_to_its_edge(float x, float y, bool isHit)
    {
        var control = Box(Root, "control", 40, 60, 50, 50).Add<Image>().UiNode;
        Assert.Equal<Node?>(isHit ? control : null, EventSystem.HitTest(new Vector2(x, y)));
    }

    [Fact]
    public void A_transparent_graphic_blocks_but_a_filtered_or_clipped_one_does_not()
    {
        var board = Root.Add<Board>().Target;
        var (target, cover) = (Square(Root, "target"), Square(Root, "cover"));
        cover.Require<Image>().Color = Color.Clear;
        Assert.Same(cover, EventSystem.HitTest(Spot));

        target.Layer = 3;
        // The mask is static on Raycaster and holds one bit per layer. Only layer 3 passes, so the
        // cover, left on its own layer, no longer blocks the target.
        Raycaster.EventMask = 1 << 3;
        Assert.Same(target, EventSystem.HitTest(Spot));

        // Spot lies outside the 50 by 50 clip, so the target can't be hit there and the pick falls
        // through to the board.
        target.SetParent(Box(Root, "clip", 0, 0, 50, 50).Add<RectClip>().Node);
        Assert.Same(board, EventSystem.HitTest(Spot));
    }

    [Fact]
    public void An_event_goes_to_the_nearest_handler_and_names_the_topmost_hit()
    {
        var window = Square(Root, "window");
        window
            .Add<EventTrigger>()
            .AddListener(PointerEventKind.Click, pointer => Heard.Add($"window: {pointer.Hit!.Name}"));
        var child = Square(window, "child");
        Stage.Click(Spot);

        // A disabled button still takes the click: neither it nor the window reports anything.
        var button = AddButton(child);
        button.Interactable = false;
        Stage.Click(Spot);

        button.Remove();
        // An EventTrigger without listeners also stops the click from reaching the window. The
        // button is removed first so that the trigger is tested alone.
        child.Add<EventTrigger>();
        Stage.Click(Spot);

        AddButton(child);
        Stage.Click(Spot);
        Assert.Equal(["window: child", "child clicked"], Heard);
    }

    /// <summary>
    /// Ten units of movement turn a press into a drag; nine still make a click. At 500 the pointer
    /// has left the 200-wide square, yet the pressed node still gets the rest of the events.
    /// </summary>
    [Theory]
    [InlineData(9, "Down Up Click")]
    [InlineData(10, "Down BeginDrag Drag Up EndDrag")]
    [InlineData(500, "Down BeginDrag Drag Up EndDrag")]
    public void A_drag_cancels_the_click_and_the_pressed_object_keeps_the_pointer(float distance, string expected)
    {
        var trigger = Square(Root, "hero").Add<EventTrigger>();
        // Enter and Exit are left out because they depend on where the pointer travels and would
        // blur the sequence.
        foreach (var kind in Enum.GetValues<PointerEventKind>().Except([PointerEventKind.Enter, PointerEventKind.Exit]))
            trigger.AddListener(kind, _ => Heard.Add($"{kind}"));

        Stage.Drag(Spot, Spot + new Vector2(distance, 0), steps: 1);
        Assert.Equal(expected, string.Join(' ', Heard));
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_click_and_a_release_elsewhere_is_none()
    {
        AddButton(Square(Root, "button"));
        // Queued without stepping a frame, so the press is handled together with the release that
        // follows.
        Stage.Platform.Events.Enqueue(new PlatformEvent(PlatformEventKind.PointerDown, Spot));
        Stage.Release(Spot);
        Stage.Drag(Spot, new(600, 600));
        Assert.Equal(["button clicked"], Heard);
    }

    [Fact]
    public void Listeners_run_over_a_snapshot_and_go_on_after_one_hides_the_button_or_throws()
    {
        var node = Square(Root, "button");
        node.Add<EventTrigger>().AddListener(PointerEventKind.Click, _ => node.SetActive(false));
        var button = node.Add<Button>();
        // The first listener empties the list while it is being run, and the trigger above hides
        // the node during the same click. The later listeners must still run, and the exception
        // ends up as the single log entry instead of stopping them.
        button.Clicked.AddListener(button.Clicked.RemoveAllListeners);
        button.Clicked.AddListener(() => throw new InvalidOperationException());
        button.Clicked.AddListener(() => Heard.Add("last"));

        Stage.Click(Spot);
        Assert.Equal(["last"], Heard);
        Assert.Single(Logged);
    }

    [Fact]
    public void Nothing_is_clicked_while_the_event_system_is_off()
    {
        AddButton(Square(Root, "button"));
        var events = new Node("EventSystem").Add<EventSystem>().Node;
        events.SetActive(false);
        Stage.Click(Spot);
        Assert.Empty(Heard);

        events.SetActive(true);
        Stage.Click(Spot);
        // A single entry also shows that the click made while the system was off is dropped, not
        // delivered later.
        Assert.Single(Heard);
    }

    [Fact]
    public void The_overlay_reports_a_click_on_its_button_once()
    {
        Overlay.AddPainter(overlay =>
        {
            if (overlay.Button(new Rect(0, 0, 150, 100), "Clear"))
                Heard.Add("clear");
        });
        Stage.Click(Spot);
        // Overlay rectangles count y down from the top, the pointer counts it up from the foot. On
        // a screen 1920 high this point is 20 below the top, inside the button, while Spot is far
        // beneath it. The extra frames would show a click reported twice.
        Stage.Click(new(50, 1900));
        Stage.Step(2);
        Assert.Equal(["clear"], Heard);
    }

    /// <summary>Stands in for the board behind the interface.</summary>
    private sealed class Board : Raycaster
    {
        public Node Target { get; } = new("board");

        /// <summary>
        /// Answers for every point, so a test gets this target only where nothing of the interface
        /// is hit.
        /// </summary>
        public override Node? Pick(Vector2 screenPoint) => Target;
    }
}
