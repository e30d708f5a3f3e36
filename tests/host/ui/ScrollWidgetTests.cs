/*
 * Nests a vertical list in the first of two pages and drags across both, to see which of them
 * takes the gesture. A mostly sideways drag belongs to the pager, even when its dragging is
 * disabled, and then the list stays still too.
 */
namespace Varnholt.Tests;

/// <summary>Lists inside pages.</summary>
public class ScrollWidgetTests : WidgetTest
{
    [Theory]
    [InlineData(-400, 40, false, 1, false)]
    [InlineData(-400, 40, true, 0, false)]
    [InlineData(-40, 400, false, 0, true)]
    public void A_sideways_swipe_on_a_list_turns_the_page_around_it(int x, int y, bool locked, int page, bool scrolled)
    {
        var pager = Box(Root, "pager", 800, 800);
        var pages = new UiNode("Content", pager);
        var first = new UiNode("first", pages).Add<Page>().Node;
        new UiNode("second", pages).Add<Page>();
        var outer = pager.Add(new SinglePageScroll { Direction = Axis.Horizontal, DisableDragging = locked });
        var paged = pager.Add<PagedView>();
        var listNode = Box(first, "list", 800, 800);
        Box(listNode, "Content", 800, 3000);
        var list = listNode.Add(new VHScrollRect { parentScroll = outer });
        list.JumpTo(0);

        Stage.Drag(Middle, Middle + new Vector2(x, y));
        Stage.StepFor(1);

        // Pages are 800 wide, so page 1 must rest at offset 800 exactly, not merely near it.
        Assert.Equal((page, page * 800), (paged.CurrentIndex, outer.GetOffset()));
        Assert.Equal(scrolled, list.Offset > 0);
    }
}
