/*
 * Checks the positions and sizes that row, column and grid groups give their children. Layout is
 * brought up to date either by stepping a frame or, for one node at once, by Layout.RebuildNow;
 * positions read before that would be stale.
 */
namespace Engine.Tests;

using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

/// <summary>Where layout groups put their children.</summary>
public class LayoutTests : UiTest
{
    [Fact]
    public void A_row_closes_up_over_a_child_that_is_hidden()
    {
        var row = Box(Root, "row", 0, 0, 1000, 200).Add(new HorizontalLayoutGroup { Spacing = 50 }).UiNode;
        var (first, second, third) = (Square(row, "first"), Square(row, "second"), Square(row, "third"));
        Stage.Step();
        // Three squares of 200 and two gaps of 50 take 700 of the row's 1000, so the centred row
        // starts at 150. With two left it takes 450 and starts at 275.
        Assert.Equal((150, 650), (first.WorldRect.X, third.WorldRect.X));

        second.SetActive(false);
        Stage.Step();
        Assert.Equal((275, 525), (first.WorldRect.X, third.WorldRect.X));
    }

    [Fact]
    public void A_fitted_column_grows_with_its_wrapped_text()
    {
        var bubble = Box(Root, "bubble", 0, 0, 200, 10);
        bubble.Add(
            new VerticalLayoutGroup
            {
                Padding = new(20, 10, 20, 30),
                FitChildren = true,
                StretchChildren = true,
            }
        );
        bubble.Add(new SizeFitter { FitHeight = true });
        var label = new UiNode("text", bubble).Add(new Label { FontSize = 40, Text = "一二三四五" });
        Layout.RebuildNow(bubble);
        // Padding leaves 160 of the 200 width, room for four characters, so five wrap to two
        // lines: 100 plus 40 of vertical padding. One line later gives 50 + 40 = 90.
        Assert.Equal(140, bubble.Height);

        Stage.Step();
        label.Text = "一";
        Stage.Step();
        Assert.Equal(90, bubble.Height);
    }

    [Fact]
    public void A_grid_centres_a_last_row_that_is_not_full()
    {
        var grid = Box(Root, "grid", 0, 0, 250, 210).Add(new GridLayoutGroup { Spacing = new(10) }).UiNode;
        UiNode[] cells = [Square(grid, "a"), Square(grid, "b"), Square(grid, "c")];
        Stage.Step();
        // Two cells of 100 and a gap of 10 take 210 of 250, so the full row starts at 20. The lone
        // third cell starts at (250 - 100) / 2 = 75, and y 0 puts it in the lower row.
        Assert.Equal([new(20, 110), new(130, 110), new(75, 0)], cells.Select(cell => cell.WorldRect.Min));
    }
}
