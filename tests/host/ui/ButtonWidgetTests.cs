/*
 * Presses a button through the headless stage and checks what the components beside it add: long
 * clicks, greying and a tint on further graphics. Listeners write event names into Heard, so both
 * the order of events and any repeated one show up in a single comparison.
 */
namespace Varnholt.Tests;

/// <summary>The components that add to a button.</summary>
public class ButtonWidgetTests : WidgetTest
{
    /// <summary>
    /// At 1.4 seconds the press is still an ordinary click. By 3.2 seconds one long click has come,
    /// or two when onLongContinue is set, and the closing click follows all the same. A button that
    /// is not interactable reports only the enter.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1.4, "enter down up click")]
    [InlineData(true, false, 3.2, "enter down long up click")]
    [InlineData(true, true, 3.2, "enter down long long up click")]
    [InlineData(false, true, 3.2, "enter")]
    public void A_held_press_becomes_a_long_click(bool interactable, bool repeats, double seconds, string expected)
    {
        var button = Box(Root, "button")
            .Add(new UIButtonExtension { Interactable = interactable, onLongContinue = repeats });
        button.onEnter.AddListener(() => Heard.Add("enter"));
        button.onDown.AddListener(() => Heard.Add("down"));
        button.onLongClick.AddListener(() => Heard.Add("long"));
        button.onUp.AddListener(() => Heard.Add("up"));
        button.onClick.AddListener(() => Heard.Add("click"));

        Stage.Press(Middle);
        Stage.StepFor(seconds);
        Stage.Release(Middle);
        // Time runs on after the release so that a long click still being counted would land in
        // Heard.
        Stage.StepFor(2);

        Assert.Equal(expected, string.Join(' ', Heard));
    }

    [Fact]
    public void A_button_that_is_turned_off_greys_its_pictures_but_not_its_caption()
    {
        var node = Box(Root, "button");
        var button = node.Add<Button>();
        var icon = Box(node, "icon").Require<Image>();
        var caption = new UiNode("caption", node).Add<Label>();
        var grey = node.Add<ButtonInteractableGray>();

        grey.interactable = false;
        Assert.False(button.Interactable);
        Assert.Equal(ColorEffect.Grey, icon.Material?.Effect);
        Assert.Null(caption.Material);

        grey.interactable = true;
        Assert.Null(icon.Material);
    }

    [Fact]
    public void A_further_graphic_follows_the_press_and_the_button_hears_of_it_once()
    {
        var node = Box(Root, "button");
        node.Add<UIButtonExtension>().onDown.AddListener(() => Heard.Add("down"));
        var icon = Box(node, "icon").Require<Image>();
        // This component reacts to the same press as the button, so a press passed on a second
        // time would put two downs in Heard.
        node.Add(
            new ButtonTransitionGraphic { targetGraphics = [new() { targetGraphics = icon, pressColor = Color.Red }] }
        );

        Stage.Press(Middle);
        Stage.StepFor(0.2);
        Assert.Equal(Color.Red, icon.Tint);
        Stage.Release(Middle);
        Stage.StepFor(0.2);

        Assert.Equal(Color.White, icon.Tint);
        Assert.Equal(["down"], Heard);
    }
}
