/*
 * Drives switches, grouped toggles and a dropdown by click and by assignment, then compares
 * positions, colours and reported values. Animated changes are checked after stepping the stage
 * long enough for them to finish, and in places also halfway, where the state in between matters.
 */
namespace Varnholt.Tests;

/// <summary>Switches, tab markers and dropdowns.</summary>
public class ToggleWidgetTests : WidgetTest
{
    [Fact]
    public void A_reversed_switch_reports_the_opposite_of_what_it_stores_and_shows_what_it_stores()
    {
        var node = Box(Root, "switch");
        var (handle, mark) = (Box(node, "handle", width: 80), Box(node, "mark"));
        var toggle = node.Add(
            new Switch
            {
                graphic = node.Get<Image>(),
                handleGraphic = handle.Get<Image>(),
                PanelColor = [Color.Grey, Color.Green],
            }
        );
        node.Add(new SwitchActiveObject { on = mark });
        toggle.onValueChanged.AddListener(value => Heard.Add($"{value}"));

        // Assigning stores true, yet reading isOn gives false. The handle, the colour and the mark
        // follow the stored value, not the one that is read back.
        toggle.isOn = true;
        Stage.StepFor(0.3);
        Assert.False(toggle.isOn);
        // The box is 200 wide around 540, so it spans 440 to 640, and the handle rests 3 units
        // inside the edge.
        Assert.Equal((640 - 3, Color.Green, true), (handle.WorldRect.Max.X, toggle.graphic!.Color, mark.Active));

        toggle.isSetOnValeuChange = true;
        // True is already stored, so even with reporting turned on this adds nothing to Heard. The
        // click then stores false and reports True, the only entry expected.
        toggle.isOn = true;
        Stage.Click(Middle);
        Assert.True(toggle.isTweening);
        Stage.StepFor(0.3);

        Assert.Equal(["True"], Heard);
        Assert.Equal((440 + 3, Color.Grey, false), (handle.WorldRect.X, toggle.graphic.Color, mark.Active));
    }

    [Fact]
    public void A_marker_glides_to_the_chosen_toggle_which_grows_and_it_hides_when_none_is_on()
    {
        var bar = new UiNode("bar", Root);
        var group = bar.Add(new ToggleGroup { AllowSwitchOff = true });
        var left = Box(bar, "left", x: -300).Add(new Toggle { Group = group, IsOn = true });
        var right = Box(bar, "right").Add(new Toggle { Group = group });
        right.Node.Add(
            new ToggleTransitionSize
            {
                offSize = new(200, 100),
                onSize = new(260, 100),
                useAnimation = true,
            }
        );
        var marker = new UiNode("marker", bar);
        bar.Add(
            new ToggleGroupMarker
            {
                target = marker,
                useAnimation = true,
                movingInteractable = true,
            }
        );
        Stage.Step(3);
        Assert.Equal(-300, marker.LocalPosition.X);

        Stage.Click(Middle);
        Stage.StepFor(0.15);
        // Partway from -300 to 0 the marker must be at neither end, and the toggles refuse input
        // until it arrives.
        Assert.InRange(marker.LocalPosition.X, -290, -40);
        Assert.False(left.Interactable);
        Stage.StepFor(0.3);
        Assert.Equal((0, 260, true), (marker.LocalPosition.X, right.UiNode.Width, left.Interactable));

        // Leaving no toggle on is possible here because the group was made with AllowSwitchOff.
        right.IsOn = false;
        Stage.Step();
        Assert.False(marker.Active);
    }

    /// <summary>
    /// The dropdown starts on option 0, so choosing 0 changes nothing and is reported only with
    /// AlwaysCallback. Choosing 1 is a change and is reported without it.
    /// </summary>
    [Theory]
    [InlineData(0, false, "open, closed")]
    [InlineData(0, true, "open, chose 0, closed")]
    [InlineData(1, false, "open, chose 1, closed")]
    public void A_dropdown_reports_the_same_option_again_only_when_asked_to(int option, bool always, string expected)
    {
        var node = Box(Root, "dropdown");
        var list = new UiNode("Template", node, active: false);
        Box(new UiNode("Content", new UiNode("Viewport", list)), "item").Add<Toggle>();
        var dropdown = node.Add(
            new QuellDropdown
            {
                Options = ["a", "b"],
                ListTemplate = list,
                AlwaysCallback = always,
            }
        );
        dropdown.OnShow = shown => Heard.Add(shown ? "open" : "closed");
        dropdown.ValueChanged.AddListener(value => Heard.Add($"chose {value}"));

        Stage.Click(Middle);
        node.GetAllInChildren<Toggle>()[option].OnPointerClick(new PointerEvent());

        Assert.Equal(expected, string.Join(", ", Heard));
    }
}
