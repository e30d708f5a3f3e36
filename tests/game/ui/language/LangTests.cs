/*
 * Checks that the language table and the LangType enum agree, and how Lang turns a key, a
 * formatted key or a text with embedded tokens into words. The tests read the real table, so an
 * edited text can fail here.
 */
using System.Text.RegularExpressions;

namespace Varnholt.Tests;

/// <summary>Looking up and formatting texts in both languages.</summary>
public class LangTests
{
    [Fact]
    public void Every_key_has_a_Chinese_text_and_an_English_one_with_the_same_placeholders()
    {
        // Sorted, so that a translation may use its placeholders in another order.
        static string[] Placeholders(string text) => [.. Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order()];

        // Pins the table's size, so a row added or removed must be matched here.
        Assert.Equal(171, LanguageTable.rows.Count);
        Assert.All(
            Enum.GetValues<LangType>(),
            key =>
            {
                var row = LanguageTable.Get(key.ToString())!;
                Assert.Equal((int)key, row.ID);
                Assert.NotEmpty(row.Chinese);
                Assert.Equal(Placeholders(row.Chinese), Placeholders(row.English));
            }
        );
    }

    [Fact]
    public void A_text_is_formatted_only_when_it_is_given_arguments()
    {
        Assert.Equal("关卡3", Lang.Get(LangType.item_source_level, 3));
        Assert.Equal(
            "增加<color=#4A3BE3>{0}</color>血量上限，增加<color=#4A3BE3>{1}</color>攻击力",
            Lang.Get(LangType.skill_desc_1010110)
        );
    }

    [Fact]
    public void A_key_without_a_text_stands_for_itself()
    {
        // An unknown key is returned unformatted, even with arguments.
        Assert.Equal("no_such_{0}", Lang.Get("no_such_{0}", 1));
        Assert.Equal("999", Lang.Get((LangType)999));
    }

    /// <summary>
    /// An unknown token leaves its bare name; one broken by a line feed is not recognised.
    /// </summary>
    [Theory]
    [InlineData("LangType(static_level) 3", "等级 3")]
    [InlineData("LangType(common_confirm)/LangType(common_cancel)", "确定/取消")]
    [InlineData("LangType(unknown)", "unknown")]
    [InlineData("LangType(static_\nlevel)", "LangType(static_\nlevel)")]
    [InlineData("", "")]
    public void Tokens_are_replaced_in_the_array_that_holds_them(string text, string expected)
    {
        string[] texts = [text];

        Assert.Same(texts, Lang.MatchLang(texts));
        Assert.Equal(expected, texts[0]);
    }
}
