/*
 * Reveals text on a label frame by frame and checks the visible count, the alpha of single
 * characters and the state handed to the callback. The constructor sets the speed and frame time
 * that the frame counts in the tests rest on.
 */
namespace Varnholt.Tests;

/// <summary>Revealing a text character by character.</summary>
public class TypewriterTests : WidgetTest
{
    private readonly Label label;
    private readonly Typewriter writer;

    public TypewriterTests()
    {
        label = new UiNode("text", Root).Add<Label>();
        writer = label.Node.Add(new Typewriter { OutputSpeed = 16 });

        // Two frames to a character, in numbers that a float holds exactly.
        Stage.FrameTime = 1.0 / 32;
        Stage.Step(2);
    }

    [Fact]
    public void Without_fading_characters_appear_one_by_one_and_the_end_comes_a_frame_after_the_last()
    {
        writer.FadeRange = 0;
        Type("一<color=#ff0000>二</color>三");
        Assert.Equal(1, label.MaxVisibleCharacters);

        // Three frames are worth one and a half characters, and all three characters already show;
        // Completed waits for the fourth frame. The colour tags do not count as characters.
        Stage.Step(3);
        Assert.Equal(3, label.MaxVisibleCharacters);
        Assert.Empty(Heard);

        Stage.Step();
        Assert.Equal(["Completed"], Heard);
    }

    [Fact]
    public void A_window_of_characters_fades_in_behind_the_head()
    {
        Type("abcdef ");
        Stage.Step(6);

        // Neighbours lie a tenth of 255 apart, cut to whole bytes: 89.25, 63.75, 38.25, 12.75,
        // then 0.
        byte[] expected = [89, 63, 38, 12, 0];
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(label.GetCharacterAlpha));

        Stage.StepFor(1);
        Assert.Equal(["Completed"], Heard);
        Assert.Equal(255, label.GetCharacterAlpha(5));
    }

    [Fact]
    public void Each_reveal_is_told_once_how_it_ended()
    {
        // The next text interrupts this one.
        Type("replaced");
        Type("completed by hand");
        writer.CompleteOutput();
        writer.CompleteOutput();
        Type("");
        Type("hidden");
        label.Node.SetActive(false);
        // On an inactive node the text completes at once.
        Type("never shown");

        Assert.Equal(["Interrupted", "Completed", "Completed", "Interrupted", "Completed"], Heard);
        Assert.Equal(255, label.GetCharacterAlpha(3));
    }

    private void Type(string text) => writer.OutputText(text, state => Heard.Add($"{state}"));
}
