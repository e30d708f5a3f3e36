/*
 * Drives scrolling by sending pointer and wheel input to a test stage, stepping its time, and
 * reading back offsets, rectangles and the names gathered in Heard. Scroller builds the common
 * view; the virtual list and grid are added to its node, and Pager puts pages inside a horizontal
 * view. Points have y growing upwards, while a vertical offset grows from 0 at the content's top
 * towards its end. Coasting, springing back and sliding need stage time, so the tests step before
 * they read a resting place.
 */
namespace Engine.Tests;

using Engine.Platform;
using Engine.Primitives;
using Engine.Ui;
using Engine.Ui.Graphics;
using Engine.Ui.Pointer;
using Engine.Ui.Scrolling;

/// <summary>Scroll views, virtual lists and pages.</summary>
public class ScrollTests : UiTest
{
    [Fact]
    public void A_flick_coasts_on_without_clicking_and_a_pull_past_the_end_springs_back()
    {
        var view = Scroller(Root);
        AddButton(Box(view.Content, "card", 0, 0, 1000, 5000).Add<Image>().UiNode);
        Stage.Drag(new(500, 200), new(500, 600));
        // The content follows the pointer's 400 units upwards, with up to 50 allowed to go
        // missing.
        Assert.InRange(view.Offset, 350, 400);
        Stage.StepFor(4);
        Assert.InRange(view.Offset, 800, 4000);
        Assert.Equal(0, view.Velocity);
        Assert.Empty(Heard);

        // The downward flick is still coasting when the click lands, and the click has to stop it
        // dead.
        Stage.Drag(new(500, 600), new(500, 400));
        Stage.Click(new(500, 500));
        Assert.Equal(0, view.Velocity);

        view.JumpTo(0);
        // Pulled 800 past the top, the content gives way by 100 to 400, and the steps after it
        // bring it back to 0.
        Stage.Drag(new(500, 900), new(500, 100));
        Assert.InRange(view.Offset, -400, -100);
        Stage.StepFor(1.5);
        Assert.Equal(0, view.Offset, 0.1);
    }

    [Fact]
    public void The_wheel_scrolls_as_far_as_the_ends_even_over_an_event_trigger()
    {
        var view = Scroller(Root);
        Box(view.Content, "card", 0, 0, 1000, 5000).Add<Image>().Node.Add<EventTrigger>();
        // The cases run on from one another. Two notches give 360, so 180 a notch; five the other
        // way would reach 360 - 900 = -540 and stop at 0; a hundred would reach 18000 and stop at
        // 4000, the content's 5000 less the view's 1000.
        foreach (var (notches, offset) in new[] { (-2, 360), (5, 0), (-100, 4000) })
        {
            Stage.Send(PlatformEventKind.Wheel, new(500, 500), notches);
            Stage.StepFor(1);
            Assert.Equal(offset, view.Offset, 0.1);
        }
    }

    [Fact]
    public void A_forwarded_begin_with_no_end_does_not_freeze_the_view()
    {
        var view = Scroller(Root);
        // The handlers are called directly and OnEndDrag never follows, so the view must spring
        // back while its drag is still open.
        view.OnBeginDrag(new PointerEvent { Position = new(500, 500) });
        view.OnDrag(new PointerEvent { Position = new(500, 300) });
        Assert.True(view.Offset < 0);
        Stage.StepFor(1.5);
        Assert.Equal(0, view.Offset, 0.1);
    }

    [Fact]
    public void A_drag_goes_by_its_direction_to_the_list_or_the_pager_around_it()
    {
        var pager = Pager();
        var list = Scroller(pager.Pages[0].UiNode);
        // With 20 across and 400 up the drag counts as vertical: the list inside the page takes it
        // and the pager stays put.
        Stage.Drag(new(500, 200), new(520, 600));
        Assert.True(list.Offset > 0);
        Assert.Equal(0, pager.ScrollView.Offset);

        // With 600 across and 20 up it goes to the pager. The new page is told before it has slid
        // into place, and Heard holding nothing else shows that the first page was not told at the
        // start.
        Stage.Drag(new(900, 500), new(300, 520));
        Assert.Equal(["hero"], Heard);
        Stage.StepFor(0.5);
        Assert.Equal(0, pager.Pages[1].UiNode.WorldRect.X, 0.1);
    }

    [Fact]
    public void A_page_is_told_when_made_current_even_in_place_but_not_after_a_nudge()
    {
        var pager = Pager();
        // The first page is current already, yet this call must tell it. The slow pull of 60 that
        // follows slides back and must not tell it again.
        pager.SetCurrentPage(pager.Pages[0]);
        Stage.Drag(new(500, 500), new(440, 500), steps: 30);
        Stage.StepFor(0.5);
        Assert.Equal(["map"], Heard);
        Assert.Equal(0, pager.ScrollView.Offset, 0.1);
    }

    /// <summary>
    /// These are the bottom edges of items 100 high in a view 1000 high. From the top, item 0 lies
    /// at 1000 - 100 = 900 and one at offset 400 lies at 1000 - 400 - 100 = 500; from the bottom
    /// they lie at 0 and 400. The last item ends at the opposite edge, at 0 or 900.
    /// </summary>
    [Theory]
    [InlineData(false, 900, 500, 0)]
    [InlineData(true, 0, 400, 900)]
    public void A_long_list_reuses_a_few_items_and_moves_to_any_index(
        bool fromBottom,
        float firstY,
        float middleY,
        float lastY
    )
    {
        var list = Scroller(Root).Node.Add(new VirtualList { FromBottom = fromBottom });
        Template(list, "even", 100);
        Template(list, "odd", 100);
        list.Initialize(1000, (view, index) => view.NewItem(index % 2 == 0 ? "even" : "odd"));
        Assert.Equal(firstY, list.ShownItem(0)!.WorldRect.Y);

        list.MoveTo(501, offset: 400);
        Assert.Equal(("odd", middleY), (list.ShownItem(501)!.Name, list.ShownItem(501)!.WorldRect.Y));
        Assert.Null(list.ShownItem(0));

        // The index is one past the last, 999. The list stops at its end, so the offset leaves no
        // gap there.
        list.MoveTo(1000, offset: 400);
        Assert.Equal(lastY, list.ShownItem(999)!.WorldRect.Y);
        // Ten items fill the view, and the two templates were put in the same content, hence at
        // least 12 children for 1000 items.
        Assert.InRange(list.ScrollView.Content.Children.Count, 12, 18);

        list.SetItemCount(2);
        Assert.Equal(firstY, list.ShownItem(0)!.WorldRect.Y);
        // The templates are inactive, and items no longer needed must be too, or the count would
        // pass 2.
        Assert.Equal(2, list.ScrollView.Content.Children.Count(child => child.Active));
    }

    [Fact]
    public void A_grid_spreads_its_columns_and_refills_the_same_items()
    {
        var grid = Scroller(Root).Node.Add(new VirtualGrid { PaddingStart = 10, Spacing = 20 });
        Template(grid, "card", 400);
        var fills = 0;
        grid.Initialize(
            5,
            new GridColumns(3, 300, 30, 30),
            (view, _) =>
            {
                fills++;
                return view.NewItem("card");
            }
        );
        var fifth = grid.ShownItem(4)!;
        // The columns leave 1000 - 30 - 30 - 3 * 300 = 40, so two gaps of 20: the third starts at
        // 30 + 2 * 320 = 670. The first row lies at 1000 - 10 - 400 = 590, and the second at 590 -
        // 20 - 400 = 170.
        Assert.Equal(new Rect(670, 590, 300, 400), grid.ShownItem(2)!.WorldRect);
        Assert.Equal(new Rect(350, 170, 300, 400), fifth.WorldRect);

        grid.Refresh();
        // Five fills came from Initialize and five from Refresh, which must refill the nodes in
        // place.
        Assert.Equal(10, fills);
        Assert.Same(fifth, grid.ShownItem(4));
    }

    /// <summary>1000 by 1000, over content that is 5000 high.</summary>
    private static ScrollView Scroller(UiNode parent)
    {
        // The content hangs 4000 below the view's bottom edge, which puts its top at -4000 + 5000
        // = 1000, level with the view's top, so that the offset starts at 0.
        var node = Box(parent, "scroller", 0, 0, 1000, 1000);
        Box(node, "Content", 0, -4000, 1000, 5000);
        return node.Add<ScrollView>();
    }

    /// <summary>
    /// The node's name is what NewItem asks for. The template is switched off so that it neither
    /// shows nor counts as an item.
    /// </summary>
    private static void Template(VirtualView view, string name, float height) =>
        Box(view.ScrollView.Content, name, 0, 0, 1000, height).SetActive(false);

    /// <summary>
    /// The listeners are added before the PagedView exists, so a page told during its setup would
    /// be heard as well.
    /// </summary>
    private PagedView Pager()
    {
        var node = Box(Root, "pages", 0, 0, 1000, 1000);
        var content = new UiNode("Content", node);
        foreach (var name in new[] { "map", "hero" })
            new UiNode(name, content).Add<Page>().Shown.AddListener(() => Heard.Add(name));
        node.Add(new ScrollView { Direction = Axis.Horizontal });
        return node.Add<PagedView>();
    }
}
