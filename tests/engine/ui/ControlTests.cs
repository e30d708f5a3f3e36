/*
 * Drives buttons, toggles, sliders and dropdowns by simulated pointer input or by setting their
 * properties, then reads the nodes they change. Each test builds a small tree under Root with
 * helpers inherited from UiTest. Toggle callbacks write to the shared Heard list, so the order and
 * number of events are checked together.
 */
namespace Engine.Tests;

using Engine.Primitives;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Graphics;
using Engine.Ui.Layout;
using Engine.Ui.Text;

/// <summary>Buttons, toggles and the other controls under the pointer.</summary>
public class ControlTests : UiTest
{
    [Fact]
    public void A_button_darkens_in_the_frame_of_the_press_and_recovers_when_hidden()
    {
        var node = Square(Root, "button");
        var button = AddButton(node);
        Stage.Press(new(100, 100));
        Assert.Equal(button.Colors.Pressed, node.Require<Image>().Tint);

        // The pointer is still down here, so hiding the node must itself drop the pressed tint.
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(Color.White, node.Require<Image>().Tint);
    }

    [Fact]
    public void A_group_tells_the_toggle_going_off_first_and_never_leaves_none_on()
    {
        var group = Root.Add<ToggleGroup>();
        var (map, hero) = (Tab("map"), Tab("hero"));
        hero.WhenOn = new UiNode("mark", hero.Node, active: false);

        map.IsOn = true;
        // Both tabs lie at the same place and hero, added last, is on top, so both clicks land on
        // it. The second would switch hero off and leave none on, so it must change nothing and
        // raise no event.
        Stage.Click(new(100, 100));
        Stage.Click(new(100, 100));
        Assert.Equal(["map True", "map False", "hero True"], Heard);
        Assert.Same(hero, group.Current);
        Assert.True(hero.WhenOn.Active);

        Toggle Tab(string name)
        {
            var toggle = Square(Root, name).Add(new Toggle { Group = group });
            toggle.ValueChanged.AddListener(isOn => Heard.Add($"{name} {isOn}"));
            return toggle;
        }
    }

    /// <summary>
    /// The bar is 400 wide for a range up to 200, so 50 fills 50 / 200 * 400 = 100. 900 stops at
    /// the full width; -1 and NaN give an empty bar.
    /// </summary>
    [Theory]
    [InlineData(50, 100)]
    [InlineData(900, 400)]
    [InlineData(-1, 0)]
    [InlineData(float.NaN, 0)]
    public void A_slider_fills_to_its_value_within_its_range(float value, float width)
    {
        var bar = Box(Root, "bar", 0, 0, 400, 40);
        var fill = new UiNode("fill", bar);
        bar.Add(new Slider { Fill = fill, MaxValue = 200 }).Value = value;
        Assert.Equal(width, fill.Width);
    }

    [Fact]
    public void A_dropdown_lists_its_options_and_closes_on_a_choice()
    {
        var node = Box(Root, "dropdown", 0, 1000, 200, 100).Add<Image>().UiNode;
        var list = Box(node, "list", 0, -400, 200, 400).Add<VerticalLayoutGroup>().UiNode;
        Square(list, "option").Add<Toggle>();
        list.SetActive(false);
        var caption = new UiNode("caption", node).Add<Label>();
        node.Add(
            new Dropdown
            {
                Options = ["easy", "hard"],
                ListTemplate = list,
                Caption = caption,
            }
        );

        Stage.Click(new(100, 1050));
        // The list hangs from y 1000 down to 600 with rows 200 high: "easy" fills 800 to 1000,
        // "hard" 600 to 800, so y 700 picks the second.
        Stage.Click(new(100, 700));
        Assert.Equal("hard", caption.Text);
        Assert.Null(node.Find("Dropdown List"));
    }
}
