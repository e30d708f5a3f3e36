/*
 * Joins the upgrade and star condition tables to their language rows and checks that the finished
 * sentences are whole. Nothing is shown on a screen; table rows are formatted and compared
 * directly.
 */
using System.Text.RegularExpressions;

namespace Varnholt.Tests;

/// <summary>The texts that are put together from table values.</summary>
public class TableTextTests
{
    [Fact]
    public void Every_offer_and_star_condition_reads_whole_in_both_languages()
    {
        var uses = SkillUpgradeTable
            .rows.SelectMany(row => new[] { (row.LangDesc, row.DescFormat), (row.LangIncDesc, row.DescIncFormat) })
            .Concat(StarConditionTable.rows.Select(row => (row.LangDesc, row.DescFormat)));

        foreach (var (key, arguments) in uses)
        {
            var row = LanguageTable.Get(key)!;
            foreach (var pattern in new[] { row.Chinese, row.English })
            {
                // Format throws when a pattern asks for more arguments than the row supplies.
                var text = string.Format(pattern, [.. arguments]);
                Assert.DoesNotContain("%%", text);

                // "No hero lost" says its 0 in words.
                var values = arguments.Count(argument => argument is not ("" or "0"));
                // Each telling value needs one placeholder: arguments "25" and "0" call for a
                // pattern with a single one.
                Assert.True(values == Regex.Count(pattern, @"\{\d\}"), $"{key} leaves a value out: {text}");
            }
        }
    }

    [Fact]
    public void An_increment_that_comes_without_its_percent_sign_is_given_one()
    {
        var offer = SkillUpgradeTable.Get(1020220)!;

        Assert.Contains("25%</color><color=#25EF1F>(+10%)", Lang.Get(offer.LangIncDesc, offer.DescIncFormat));
    }

    [Fact]
    public void No_hero_is_offered_a_skill_whose_text_promises_what_combat_does_not_do()
    {
        int[] withoutEffect = [2000310, 2000320, 2000330, 2000510, 2000710, 2000810];
        // The highest level that still leads to another one.
        var lastUpgradeFrom = HeroLevelUpTable.rows.Where(row => row.NextLevel > 0).Max(row => row.Level);

        // The comparison is strict, since a skill unlocked at exactly that level could still be
        // offered.
        Assert.All(withoutEffect, id => Assert.True(SkillUpgradeTable.Get(id)!.UnlockLevel > lastUpgradeFrom));
    }
}
