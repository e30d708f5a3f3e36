/*
 * Checks how a Label measures, wraps, counts and shrinks text. Write makes each label in a box 160
 * wide at font size 40, so four Chinese characters fill a line, and the expected heights and
 * breaks follow from that. Results are read straight after a property is set, with no frame
 * stepped in between.
 */
namespace Engine.Tests;

using Engine.Ui.Text;

/// <summary>How a label measures and fits its text.</summary>
public class LabelTests : UiTest
{
    // A Chinese character is as wide as the font size, 40 here, and a line is 50 high.
    [Theory]
    [InlineData("", 0)]
    [InlineData("一二三四", 50)]
    [InlineData("一二三四五", 100)]
    [InlineData("一二三四五六七八", 100)]
    [InlineData("一二三四，五六七", 150)]
    [InlineData("一\r\n\r\n二", 150)]
    [InlineData("<color=#ff0000>一二</color><color=#00ff00ff>三四</color>", 50)]
    [InlineData("一<size=80>二</size>三", 100)]
    [InlineData("hold hold hold", 150)]
    [InlineData("hhhhhhhhhh", 100)]
    public void The_preferred_height_is_right_as_soon_as_the_text_is_set(string text, float height) =>
        Assert.Equal(height, Write(text).PreferredHeight);

    // Four characters to a line; "丁戊" is a word.
    [Theory]
    [InlineData("一二三四五六七八", "一二三四|五六七八")]
    [InlineData("一二三四五", "一二三|四五")]
    [InlineData("一二三四五。", "一二三|四五。")]
    [InlineData("一二三四，五六七", "一二三|四，五|六七")]
    [InlineData("一二三（四五", "一二三|（四五")]
    [InlineData("甲乙丙丁戊己", "甲乙丙|丁戊己")]
    [InlineData("丁戊丁戊丁戊", "丁戊丁戊|丁戊")]
    [InlineData("一\n二三", "一|二三")]
    public void Lines_break_as_Chinese_is_set(string text, string lines)
    {
        // The word goes to the static LineBreaks, not to a label, and before the text is measured.
        // Without it "甲乙丙丁戊己" could break inside "丁戊".
        LineBreaks.KeepTogether(["丁戊"]);
        Assert.Equal(lines.Split('|'), Write(text).GetLines());
    }

    /// <summary>
    /// The colour tags vanish, leaving two characters, a space and "x2", which is 5. "&lt;2&gt;"
    /// and "&lt;size=big&gt;" are not valid tags, so they count as plain text.
    /// </summary>
    [Theory]
    [InlineData("<color=#ffc83d>金币</color> x2", 5)]
    [InlineData("1<2>0", 5)]
    [InlineData("<size=big>", 10)]
    public void Only_real_tags_are_left_out_of_the_character_count(string text, int count) =>
        Assert.Equal(count, Write(text).CharacterCount);

    [Fact]
    public void Text_that_is_too_long_shrinks_into_its_rectangle()
    {
        var label = Write("一二三四五六");
        label.Wrap = false;
        Assert.Equal(240, label.PreferredWidth, 0.01);
        Assert.True(label.DrawnRect.Width > 240);

        // Six characters need 240 at size 40. Fitting 160 takes a size of about 26.7, which is
        // above the minimum of 20, so the text shrinks to about the box's width.
        label.MinFontSize = 20;
        Assert.InRange(label.DrawnRect.Width, 150, 170);
    }

    private Label Write(string text) =>
        Box(Root, "label", 0, 0, 160, 100).Add(new Label { FontSize = 40, Text = text });
}
