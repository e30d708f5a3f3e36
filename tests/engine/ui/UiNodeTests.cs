/*
 * Checks the rectangles that come from anchors, size, pivot, parent and scale, by changing one of
 * them and reading the result in world units. No stage steps are taken, so a change must show at
 * the next read.
 */
namespace Engine.Tests;

using Engine.Primitives;
using Engine.Ui;
using Engine.Ui.Pointer;

/// <summary>Anchors, pivots and the rectangles that follow from them.</summary>
public class UiNodeTests : UiTest
{
    [Fact]
    public void A_stretched_rectangle_follows_its_parent()
    {
        var panel = Box(Root, "panel", 100, 200, 400, 300);
        var inner = new UiNode("inner", panel);
        inner.Stretch();
        // The size is counted against the parent's, so -20 and -40 leave margins of 10 and 20 on
        // either side.
        inner.SizeDelta = new(-20, -40);
        Assert.Equal(new Rect(110, 220, 380, 260), inner.WorldRect);

        // The panel grows about its centre, so its left edge goes from 100 to 0.
        panel.Width = 600;
        Assert.Equal(new Rect(10, 220, 580, 260), inner.WorldRect);

        inner.SetParent(Root);
        Assert.Equal(new Rect(10, 20, 1060, 1880), inner.WorldRect);
    }

    [Fact]
    public void Position_and_anchored_position_are_two_views_of_one_place()
    {
        var node = Box(Root, "node", 0, 0, 100, 100);
        node.LocalPosition = Vector3.Zero;
        // Local position counts from the parent's centre, anchored position here from its bottom
        // left corner.
        Assert.Equal(new Vector2(540, 960), node.AnchoredPosition);

        node.SetParent(Box(Root, "panel", 500, 900, 200, 200), keepWorldPlacement: true);
        Assert.Equal(new Vector2(40, 60), node.AnchoredPosition);
    }

    [Fact]
    public void A_mirrored_rectangle_swaps_its_corners_and_is_hit_where_it_shows()
    {
        var node = Square(Box(Root, "panel", 500, 500, 200, 200), "arrow");
        // The pivot corner lands on (600, 600), where the centre was, and the mirroring then
        // spreads the square left to 400.
        node.Pivot = Vector2.Zero;
        node.LocalScale = new(-1, 1, 1);

        var corners = new Vector3[4];
        node.GetWorldCorners(corners);
        Assert.Equal([new(600, 600, 0), new(600, 800, 0), new(400, 800, 0), new(400, 600, 0)], corners);
        Assert.Equal(new Vector2(150, 100), Vector2.Round(node.ScreenToLocal(new(450, 700))));
        Assert.Same(node, EventSystem.HitTest(new(450, 700)));
        // Unmirrored, the square would cover this point.
        Assert.Null(EventSystem.HitTest(new(650, 700)));
    }
}
