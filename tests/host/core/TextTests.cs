namespace Varnholt.Tests;

/// <summary>Parsing and formatting texts, and random draws.</summary>
public class TextTests
{
    [Theory]
    [InlineData(" -12 ", -12, 0)]
    [InlineData("", -1, 0)]
    [InlineData("abc", 0, 1)]
    [InlineData("99999999999", 0, 1)]
    public void Empty_text_is_minus_one_and_bad_text_is_a_logged_zero(string text, int number, int errors)
    {
        using var log = new LogRecorder();

        Assert.Equal(number, StringUtils.StringToInt(text));
        Assert.Equal(errors, log.Lines.Count(line => line.EndsWith($"StringToInt error from {text}")));
    }

    [Theory]
    [InlineData("1,250.5", 1250.5f, 0)]
    [InlineData("1e50", 0, 1)]
    [InlineData("NaN", 0, 1)]
    public void A_float_must_be_within_its_range(string text, float number, int errors)
    {
        using var log = new LogRecorder();

        Assert.Equal((number, errors), (StringUtils.StringToFloat(text), log.Lines.Count));
    }

    [Fact]
    public void Placeholders_are_filled_from_the_highest_and_null_leaves_one_open()
    {
        Assert.Equal("j a %2", StringUtils.FormatString("%10 %1 %2", "a", null, 3, 4, 5, 6, 7, 8, 9, "j"));
        Assert.Equal("3 of 10", StringUtils.FormatString("%1 of %2", new List<string?> { "3", "10" }));
    }

    // Four of these characters fit on a line.
    [Theory]
    [InlineData("一二三四", "一二三四")]
    [InlineData("一二三四五", "一二三四五")]
    [InlineData("一二三四，五", "一二三\n四，五")]
    [InlineData("一二《四》五", "一二\n《四》五")]
    public void A_mark_is_kept_from_beginning_the_second_line(string text, string broken)
    {
        using var stage = new HeadlessStage();
        var label = new UiNode("Text") { Size = new(180, 100) }.Add(new Label { FontSize = 40 });

        Assert.Equal(broken, StringUtils.GetTrueLineString(label, text));
    }

    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("0x00FF0080", 0, 255, 0, 128)]
    public void A_colour_has_six_or_eight_digits(string hex, byte red, byte green, byte blue, byte alpha) =>
        Assert.Equal(Color.FromBytes(red, green, blue, alpha), Tools.HexToColor(hex));

    [Fact]
    public void A_draw_without_repeats_can_take_every_value_but_no_more()
    {
        Assert.Equal([3, 4, 5, 6, 7], Tools.GetNoRepeatRandom(3, 7, 5)!.Order());
        Assert.Null(Tools.GetNoRepeatRandom(3, 7, 6));
    }
}
