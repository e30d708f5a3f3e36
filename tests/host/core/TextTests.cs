/*
 * Checks text parsing, placeholders, line breaking, colours, random draws and MD5 digests against
 * fixed results. Tests of bad input open a LogRecorder before the call, because the parsers report
 * a fault in the log and return 0 instead of throwing. The line-breaking test needs a stage and a
 * label, since the break depends on the label's width and font size.
 */
namespace Varnholt.Tests;

/// <summary>Parsing and formatting texts, and random draws.</summary>
public class TextTests
{
    /// <summary>
    /// The last row is above the largest int, 2,147,483,647, and counts as bad text; empty text
    /// gives -1 and logs nothing.
    /// </summary>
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

    /// <summary>
    /// Commas between thousands are accepted. 1e50 is beyond a float's largest value, about 3.4e38,
    /// and is refused, as NaN is.
    /// </summary>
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
        // Filling %1 first would turn %10 into a0 instead of j. The null in second place leaves %2
        // standing.
        Assert.Equal("j a %2", StringUtils.FormatString("%10 %1 %2", "a", null, 3, 4, 5, 6, 7, 8, 9, "j"));
        // A list passed alone is spread out as the arguments.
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
        // Four characters of 40 take 160 of the 180 units, and a fifth would need 200.
        var label = new UiNode("Text") { Size = new(180, 100) }.Add(new Label { FontSize = 40 });

        // A break is written just where a mark would begin the second line: the comma takes 四 down
        // with it, and 》 takes 四 and the opening 《. Plain text is left unbroken.
        Assert.Equal(broken, StringUtils.GetTrueLineString(label, text));
    }

    /// <summary>
    /// Six digits leave alpha at 255; with eight, the last two are alpha, so 80 gives 128.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("0x00FF0080", 0, 255, 0, 128)]
    public void A_colour_has_six_or_eight_digits(string hex, byte red, byte green, byte blue, byte alpha) =>
        Assert.Equal(Color.FromBytes(red, green, blue, alpha), Tools.HexToColor(hex));

    [Fact]
    public void A_draw_without_repeats_can_take_every_value_but_no_more()
    {
        // Both ends count, so 3 to 7 offers five values; asking for six gives null rather than a
        // repeat.
        Assert.Equal([3, 4, 5, 6, 7], Tools.GetNoRepeatRandom(3, 7, 5)!.Order());
        Assert.Null(Tools.GetNoRepeatRandom(3, 7, 6));
    }

    // Digests of "abc", "?", "中" and "" in UTF-8. ASCII makes "中" a question mark; files and texts differ in case only.
    [Theory]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72", "9098b617171e5464c43a69093fed6963")]
    [InlineData("中", "AED1DFBC31703955E64806B799B67645", "d161be6df858a559ea4967bf44053191")]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E", "d47674ac2c7e54972b55dccb0338e717")]
    public void Every_md5_text_has_its_own_case_and_encoding(string text, string utf8Upper, string asciiLower)
    {
        var file = Path.GetTempFileName();
        try
        {
            // Written without a byte order mark, so the file, the stream and the UTF-8 text hold
            // the same bytes and must share a digest.
            File.WriteAllText(file, text);
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));

            Assert.Equal(utf8Upper, StringUtils.GetMd5Str(text));
            Assert.Equal(asciiLower, Tools.GetStringMd5(text));
            Assert.Equal(utf8Upper.ToLowerInvariant(), Tools.GetMemoryFileHash(stream));
            Assert.Equal(utf8Upper, FileUtils.GenMd5Str(file));
            // The tuple is evaluated from left to right, so size is set by the call before it is
            // read.
            Assert.Equal(
                (utf8Upper, System.Text.Encoding.UTF8.GetByteCount(text)),
                (Tools.GetFileHashAndSize(file, out var size), (int)size)
            );
        }
        finally
        {
            File.Delete(file);
        }
    }
}
