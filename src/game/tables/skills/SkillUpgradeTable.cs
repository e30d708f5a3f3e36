/*
 * Describes the skill lines that are offered at level-up and turns them into linked rows. Init
 * gives each line as one Line with the shared values and one Step for each level; AddSkillLine
 * then derives ids, level numbers, neighbours and text keys from the position of the step. The
 * order of the steps is therefore data: swapping two of them swaps their levels. Skill is the id
 * of a row in SkillTable, so the two tables have to be edited together.
 */
namespace Varnholt;

/// <summary>The skill lines that heroes learn from, one row for each level of a line.</summary>
public sealed class SkillUpgradeTable : TableBase<SkillUpgradeTable, SkillUpgradeRow>
{
    /// <summary>
    /// Written to Exclusive, where 0 opens the line to everyone. AddSkillLine also checks it to
    /// decide whether a first level is forced.
    /// </summary>
    private const int AnyHero = 0;
    /// <summary>
    /// Ids end in ten times the level, so 1010110 is followed by 1010120 and 1010130. An eleventh
    /// step would reach 1010210, which is already the first id of another line.
    /// </summary>
    private const int IdsPerLevel = 10;

    protected override void Init()
    {
        // Text holds the totals of a level; Card holds each new total followed by its gain. Level
        // 2 rises from 60 to 120 and from 15 to 25, which gives 120, 60, 25, 10. The strings are
        // typed by hand, so a changed total also alters the gains on its own card and on the next
        // one.
        AddSkillLine(
            new Line(1010110, Hero: 100100, Type: 4, Quality: 4, "icon_skill_015"),
            new Step(Skill: 100111, Unlock: 1, Weight: 15, Text: ["60", "15"]),
            new Step(Skill: 100112, Unlock: 4, Weight: 15, Text: ["120", "25"], Card: ["120", "60", "25", "10"]),
            new Step(Skill: 100113, Unlock: 6, Weight: 15, Text: ["200", "40"], Card: ["200", "80", "40", "15"])
        );
        AddSkillLine(
            new Line(1010210, Hero: 100100, Type: 2, Quality: 5, "icon_skill_014"),
            new Step(Skill: 100120, Unlock: 1, Weight: 10, Text: ["30%"])
        );

        AddSkillLine(
            new Line(1020110, Hero: 100200, Type: 2, Quality: 5, "icon_skill_017"),
            new Step(Skill: 100210, Unlock: 1, Weight: 15, Text: [""])
        );
        // Skills 100221 to 100223 are full arrow attacks, so a level of this line replaces the
        // main attack instead of bringing a passive skill.
        AddSkillLine(
            new Line(1020210, Hero: 100200, Type: 1, Quality: 4, "icon_skill_034"),
            new Step(Skill: 100221, Unlock: 1, Weight: 10, Text: ["15%"]),
            new Step(Skill: 100222, Unlock: 4, Weight: 10, Text: ["25%"], Card: ["25", "10"]),
            new Step(Skill: 100223, Unlock: 6, Weight: 10, Text: ["35%"], Card: ["35", "10"])
        );

        AddSkillLine(
            new Line(1030110, Hero: 100300, Type: 3, Quality: 4, "icon_skill_028"),
            new Step(Skill: 100310, Unlock: 1, Weight: 10, Text: [""])
        );
        // Weight belongs to the step and not to the line: here it falls from 15 to 10 after the
        // first level.
        AddSkillLine(
            new Line(1030210, Hero: 100300, Type: 1, Quality: 5, "icon_skill_021"),
            new Step(Skill: 100321, Unlock: 1, Weight: 15, Text: ["100%"]),
            new Step(Skill: 100322, Unlock: 4, Weight: 10, Text: ["150%"], Card: ["150%", "50%"]),
            new Step(Skill: 100323, Unlock: 6, Weight: 10, Text: ["200%"], Card: ["200%", "50%"])
        );

        // The 3 is the same on all levels and has no gain, so the cards list the new percentage,
        // its gain and then the plain 3.
        AddSkillLine(
            new Line(1040110, Hero: 100400, Type: 1, Quality: 4, "icon_skill_026"),
            new Step(Skill: 100411, Unlock: 1, Weight: 15, Text: ["20%", "3"]),
            new Step(Skill: 100412, Unlock: 4, Weight: 15, Text: ["30%", "3"], Card: ["30%", "10%", "3"]),
            new Step(Skill: 100413, Unlock: 6, Weight: 15, Text: ["40%", "3"], Card: ["40%", "10%", "3"])
        );
        AddSkillLine(
            new Line(1040210, Hero: 100400, Type: 2, Quality: 5, "icon_skill_013"),
            new Step(Skill: 100420, Unlock: 1, Weight: 10, Text: [""])
        );

        AddSkillLine(
            new Line(1050210, Hero: 100500, Type: 1, Quality: 5, "icon_skill_023"),
            new Step(Skill: 100511, Unlock: 1, Weight: 15, Text: ["40%"]),
            new Step(Skill: 100512, Unlock: 4, Weight: 15, Text: ["60%"], Card: ["60%", "20%"]),
            new Step(Skill: 100513, Unlock: 6, Weight: 15, Text: ["80%"], Card: ["80%", "20%"])
        );
        AddSkillLine(
            new Line(1050310, Hero: 100500, Type: 3, Quality: 4, "icon_skill_001"),
            new Step(Skill: 100520, Unlock: 1, Weight: 10, Text: [""])
        );

        AddSkillLine(
            new Line(1060110, Hero: 100600, Type: 1, Quality: 5, "icon_skill_037"),
            new Step(Skill: 100611, Unlock: 1, Weight: 15, Text: ["1%"]),
            new Step(Skill: 100612, Unlock: 4, Weight: 15, Text: ["2%"], Card: ["2%", "1%"]),
            new Step(Skill: 100613, Unlock: 6, Weight: 15, Text: ["3%"], Card: ["3%", "1%"])
        );
        AddSkillLine(
            new Line(1060210, Hero: 100600, Type: 2, Quality: 4, "icon_skill_007"),
            new Step(Skill: 100621, Unlock: 1, Weight: 10, Text: ["2"])
        );

        // The lines from here on are open to any hero. They are not forced, so Unlock and Weight
        // govern when and how often they are offered.
        AddSkillLine(
            new Line(2000110, Hero: AnyHero, Type: 4, Quality: 1, "icon_skill_013"),
            new Step(Skill: 110011, Unlock: 4, Weight: 30, Text: ["20%"]),
            new Step(Skill: 110012, Unlock: 6, Weight: 30, Text: ["40%"], Card: ["40%", "20%"]),
            new Step(Skill: 110013, Unlock: 8, Weight: 30, Text: ["60%"], Card: ["60%", "20%"])
        );
        AddSkillLine(
            new Line(2000210, Hero: AnyHero, Type: 4, Quality: 1, "icon_skill_020"),
            new Step(Skill: 110021, Unlock: 1, Weight: 30, Text: ["20%"]),
            new Step(Skill: 110022, Unlock: 4, Weight: 30, Text: ["40%"], Card: ["40%", "20%"]),
            new Step(Skill: 110023, Unlock: 6, Weight: 30, Text: ["60%"], Card: ["60%", "20%"])
        );
        // The last card breaks the pattern: it gives the old total of 10% and then the new 15%,
        // and so names a text of its own. Without CardKey it would use skill_desc_2000311, the
        // text that the second step fills with new total and gain.
        AddSkillLine(
            new Line(2000310, Hero: AnyHero, Type: 4, Quality: 1, "icon_skill_029"),
            new Step(Skill: 110031, Unlock: 6, Weight: 20, Text: ["5%", "2"]),
            new Step(Skill: 110032, Unlock: 8, Weight: 20, Text: ["10%", "2"], Card: ["10%", "5%", "2"]),
            new Step(
                Skill: 110033,
                Unlock: 10,
                Weight: 20,
                Text: ["15%", "2"],
                Card: ["10%", "15%", "2"],
                CardKey: "skill_desc_2000312"
            )
        );
        AddSkillLine(
            new Line(2000410, Hero: AnyHero, Type: 5, Quality: 3, "icon_skill_016"),
            new Step(Skill: 110041, Unlock: 1, Weight: 30, Text: ["5%"]),
            new Step(Skill: 110042, Unlock: 4, Weight: 30, Text: ["10%"], Card: ["10%", "5%"]),
            new Step(Skill: 110043, Unlock: 6, Weight: 30, Text: ["15%"], Card: ["15%", "5%"])
        );
        AddSkillLine(
            new Line(2000510, Hero: AnyHero, Type: 1, Quality: 1, "icon_skill_024"),
            new Step(Skill: 110050, Unlock: 6, Weight: 20, Text: ["30%"])
        );
        AddSkillLine(
            new Line(2000610, Hero: AnyHero, Type: 2, Quality: 2, "icon_skill_018"),
            new Step(Skill: 110060, Unlock: 1, Weight: 20, Text: ["15%"])
        );
        AddSkillLine(
            new Line(2000710, Hero: AnyHero, Type: 5, Quality: 1, "icon_skill_039"),
            new Step(Skill: 110070, Unlock: 6, Weight: 20, Text: ["80%", "20%"])
        );
        AddSkillLine(
            new Line(2000810, Hero: AnyHero, Type: 5, Quality: 1, "icon_skill_008"),
            new Step(Skill: 110080, Unlock: 6, Weight: 20, Text: ["10", "1"])
        );
    }

    /// <summary>
    /// With no steps it adds nothing. A single step becomes a level 1 with 0 for both neighbours,
    /// as it is first and last at once.
    /// </summary>
    private void AddSkillLine(Line line, params Step[] steps)
    {
        for (int index = 0; index < steps.Length; index++)
        {
            Step step = steps[index];
            int id = line.FirstId + index * IdsPerLevel;
            // The first step has no level before it and is the only one that can be forced. The
            // forced level is a fixed 1 and is not read from Unlock, so a hero's own first steps
            // need Unlock: 1 to match.
            bool isFirst = index == 0;
            AddLine(
                new(
                    id,
                    exclusive: line.Hero,
                    type: line.Type,
                    quality: line.Quality,
                    level: index + 1,
                    unlockLevel: step.Unlock,
                    preLevelId: isFirst ? 0 : id - IdsPerLevel,
                    nextLevelId: index == steps.Length - 1 ? 0 : id + IdsPerLevel,
                    weight: step.Weight,
                    // A hero's first level-up always shows both lines of its own.
                    forceLevel: isFirst && line.Hero != AnyHero ? 1 : 0,
                    skillId: step.Skill,
                    icon: line.Icon,
                    langName: $"skill_name_{line.FirstId}",
                    langDesc: $"skill_desc_{line.FirstId}",
                    descFormat: step.Text,
                    langIncDesc: step.CardKey ?? $"skill_desc_{(isFirst ? line.FirstId : line.FirstId + 1)}",
                    descIncFormat: step.Card ?? step.Text
                )
            );
        }
    }

    /// <summary>What all levels of a line share.</summary>
    private sealed record Line(int FirstId, int Hero, int Type, int Quality, string Icon);

    /// <summary>One level, with the values for its description and, where they differ, for its offer card.</summary>
    private sealed record Step(
        int Skill,
        int Unlock,
        int Weight,
        string[] Text,
        string[]? Card = null,
        string? CardKey = null
    );
}
