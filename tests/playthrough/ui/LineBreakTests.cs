/*
 * Puts the game's texts one after another into the label that shows them and looks for bad line
 * breaks in the lines that come out. Sites pairs each layout and label with its texts, Open builds
 * the layout once for each pair, and Faults judges the lines of one text. Faults are gathered over
 * the whole run and reported together, so one failure lists them all.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Every text of the game, broken into lines in the label that shows it, at that label's width.</summary>
public class LineBreakTests
{
    /// <summary>
    /// Closing marks belong to the text before them. Characters also uses this list to tell marks
    /// from characters that count.
    /// </summary>
    private const string NeverFirst = "，。、；：？！）》】」』”’…％～·,.;:?!)]}%";
    /// <summary>
    /// Opening marks belong to the text after them, so a line must not end with one.
    /// </summary>
    private const string NeverLast = "（《【「『“‘([{";

    [Fact]
    public void No_text_strands_a_mark_or_a_last_character_or_splits_a_word() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            player.WaitFor("LobbyWindow");
            List<string> faults = [];
            foreach (var (layout, labelPath, texts) in Sites())
            {
                var label = Open(layout, labelPath);
                foreach (var text in texts)
                {
                    // The label is reused for the texts of its site, and GetLines must be read
                    // before the next text replaces this one.
                    label.Text = text;
                    faults.AddRange(Faults(label.GetLines()).Select(fault => $"{layout} \"{text}\": {fault}"));
                }
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

    /// <summary>Where each kind of text is shown, and the texts as the game fills them in.</summary>
    private static IEnumerable<Site> Sites() =>
        [
            new Site(
                "Prefabs/UI/SkillSelectWindow",
                "Animation/imgSkillsList/Skill1/txtSkillDesc",
                SkillUpgradeTable.rows.Select(row => Lang.Get(row.LangIncDesc, [.. row.DescIncFormat]))
            ),
            new Site(
                "Prefabs/UI/Common/BubbleTitle",
                "Animation/Text",
                [
                    .. SkillUpgradeTable.rows.Select(row => Lang.Get(row.LangDesc, [.. row.DescFormat])),
                    .. ItemTable.rows.Select(row => Lang.Get(row.LangDesc)),
                ]
            ),
            new Site(
                "Prefabs/UI/HeroInfoWindow",
                "SafeArea/innateSkillNode/txtInnateDesc",
                Keys("attack_desc_").Select(key => Lang.Get(key))
            ),
            new Site(
                "Prefabs/UI/ReviveWindow",
                "Animation/Center/talk/text",
                new[] { "1%", "35%", "53%", "100%" }.Select(share => Lang.Get(LangType.static_revive_desc, share))
            ),
            new Site(
                "Prefabs/UI/Shared/PlotWindow",
                "Animation/TextBg/Text",
                Keys("plot_").Select(key => Lang.Get(key))
            ),
            new Site(
                "Prefabs/UI/Common/Bubble",
                "Animation/Text",
                GuideTable.rows.Where(row => row.Bubble != "").Select(row => Lang.Get(row.Bubble))
            ),
            new Site(
                "Prefabs/UI/Common/Toast",
                "mPrefab/text",
                Keys("tip_", "prompt_", "inlevel_").Select(key => Lang.Get(key))
            ),
            new Site(
                "Prefabs/UI/Item/StarConditions",
                "starNode1/Text",
                StarConditionTable.rows.Select(row => Lang.Get(row.LangDesc, [.. Lang.MatchLang([.. row.DescFormat])!]))
            ),
        ];

    /// <summary>
    /// Picks the language keys that start with one of the given beginnings, so new texts under such
    /// a prefix are tested without a change here.
    /// </summary>
    private static IEnumerable<string> Keys(params string[] beginnings) =>
        LanguageTable.rows.Select(row => row.Enum).Where(key => beginnings.Any(key.StartsWith));

    private static Label Open(string layout, string labelPath)
    {
        var made = RPrefab.Instantiate(layout, UIManager.WindowTop)!;
        made.SetActive(true);
        // The layout is rebuilt at once, since the line breaks depend on the label's width and no
        // frame passes before the first text is measured.
        Layout.RebuildNow((UiNode)made);
        return made.Require(labelPath).Get<Label>()!;
    }

    /// <summary>
    /// Yields a description for each fault, so one line can give several. Lines are numbered from 1
    /// in the messages.
    /// </summary>
    private static IEnumerable<string> Faults(string[] lines)
    {
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index].Trim();
            // An empty line has no first or last character to look at; the indexing below relies
            // on this check.
            if (line.Length == 0)
                continue;
            if (NeverFirst.Contains(line[0]))
                yield return $"line {index + 1} begins with \"{line[0]}\"";
            if (NeverLast.Contains(line[^1]))
                yield return $"line {index + 1} ends with \"{line[^1]}\"";
            // Marks do not count, so a line of one character and a full stop is reported too. The
            // first line is exempt, as a text may be that short as a whole.
            if (index > 0 && Characters(line) < 2)
                yield return $"line {index + 1} holds one character: \"{line}\"";
            // The line above is passed untrimmed, so a space at its end keeps the two lines from
            // joining into a word.
            if (index > 0 && SplitWord(lines[index - 1], line) is { } word)
                yield return $"\"{word}\" is split";
        }
    }

    /// <summary>
    /// Counts what is not a closing mark; opening marks and spaces inside the line do count.
    /// </summary>
    private static int Characters(string line) => line.Count(character => !NeverFirst.Contains(character));

    /// <summary>
    /// Tries each cut of each word: for ABC, A at the end above with BC at the start below, then AB
    /// with C. The first word that fits is returned, or null. A word of one character has no cut
    /// and never matches. Only the letters at the break are compared, not whether they form that
    /// word in the sentence.
    /// </summary>
    private static string? SplitWord(string above, string below) =>
        above.Length == 0 || below.Length == 0
            ? null
            : Words.Find(word =>
                Enumerable
                    .Range(1, word.Length - 1)
                    .Any(cut =>
                        above.EndsWith(word[..cut], StringComparison.Ordinal)
                        && below.StartsWith(word[cut..], StringComparison.Ordinal)
                    )
            );

    private static readonly List<string> Words = [.. ChineseWords.All];

    /// <summary>
    /// Texts may be a lazy query, which then looks its texts up while the test loops over them.
    /// </summary>
    private sealed record Site(string Layout, string Label, IEnumerable<string> Texts);
}
