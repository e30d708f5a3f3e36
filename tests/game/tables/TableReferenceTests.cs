/*
 * Follows the ids and names that table rows hold and collects those that lead nowhere. Each Follow
 * method for a group of tables passes a row, a lookup and the row's values to one of the two
 * Follow overloads, which add the misses to the shared list dangling. A test reads that list only
 * after all its calls, and finds the misses in the order in which they were made.
 */
namespace Varnholt.Tests;

/// <summary>Whatever a table names exists.</summary>
public class TableReferenceTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the misses of one test do not show up in the
    /// other.
    /// </summary>
    private readonly List<string> dangling = [];

    [Fact]
    public void Every_reference_between_tables_leads_to_a_row_but_for_four_known_ones()
    {
        FollowSkills();
        FollowBuffs();
        FollowUnits();
        FollowCampaign();
        FollowItems();

        // The comparison is exact and ordered: a new miss fails it, and so does a known one that
        // has gone, or a change in the order of the calls above.
        Assert.Equal(
            [
                "SkillRow 100622 -> 1060220",
                "PassiveSkillRow 1100700 -> 200710",
                "PassiveSkillRow 1100800 -> 200810",
                "BuffEffectRow 304310 -> 300432",
            ],
            dangling
        );
    }

    [Fact]
    public void Every_text_that_is_shown_and_every_sound_exists()
    {
        foreach (var row in SkillTable.rows)
        {
            Follow(row, LanguageTable.Get, row.LangName, row.LangDesc);
            Follow(row, AudioTable.Get, row.CalmSound, row.ReleaseSound, row.BeAttackSound);
        }
        SkillUpgradeTable.rows.ForEach(row =>
            Follow(row, LanguageTable.Get, row.LangName, row.LangDesc, row.LangIncDesc)
        );
        HeroTable.rows.ForEach(row => Follow(row, LanguageTable.Get, row.LangName));
        ChapterTable.rows.ForEach(row => Follow(row, LanguageTable.Get, row.LangName));
        StarConditionTable.rows.ForEach(row => Follow(row, LanguageTable.Get, row.LangDesc));
        // The items from 30310 on never reach the bag, and have no names.
        foreach (var row in ItemTable.rows.Where(row => row.ID < 30310))
            Follow(row, LanguageTable.Get, row.LangName, row.LangDesc);
        ItemGuideTable.rows.ForEach(row => Follow(row, LanguageTable.Get, row.LangDesc));
        SkillBulletTable.rows.ForEach(row => Follow(row, AudioTable.Get, row.FlyingSound));
        BuffEffectTable.rows.ForEach(row => Follow(row, AudioTable.Get, row.SoundTrigger));
        ObstacleTable.rows.ForEach(row => Follow(row, AudioTable.Get, row.BlockSound));
        HeroViewTable.rows.ForEach(row =>
            Follow(row, AudioTable.Get, row.BlockSound, row.MissSound, row.EnterSceneVoice, row.DeadVoice)
        );

        // Joining the misses into the message shows all of them after one run.
        Assert.True(dangling.Count == 0, string.Join(", ", dangling));
    }

    private void FollowSkills()
    {
        foreach (var row in SkillTable.rows)
        {
            Follow(row, SkillAreaTable.Get, row.AttackAreaFile);
            Follow(row, PassiveSkillTable.Get, row.PassiveSkillId);
            Follow(row, SkillEffectTable.Get, row.SkillEffect);
            Follow(row, SkillBulletTable.Get, row.BulltsId);
        }
        foreach (var row in SkillUpgradeTable.rows)
        {
            Follow(row, HeroTable.Get, row.Exclusive);
            Follow(row, SkillTable.Get, row.SkillId);
            // The first level of a line has 0 before it and the last has 0 after it, and Follow
            // skips both.
            Follow(row, SkillUpgradeTable.Get, row.PreLevelId, row.NextLevelId);
        }
        foreach (var row in SkillEffectTable.rows)
        {
            // ExParams is a flat list of pairs that begin with a hero id, so of four numbers the
            // first and third are looked up.
            Follow(row, HeroTable.Get, [.. row.ExParams.Chunk(2).Select(pair => pair[0])]);
            // The parameters are looked up as buffs for effect types 0 and 1 alone; for other
            // types their numbers are not checked.
            if (row.EffectType is 0 or 1)
                Follow(row, BuffEffectTable.Get, row.Param1, row.Param2, row.Param3, row.SelfBuff1);
        }
    }

    private void FollowBuffs()
    {
        foreach (var row in PassiveSkillTable.rows)
            Follow(row, BuffEffectTable.Get, row.EnemyBuff1, row.SelfBuff1, row.SelfBuff2);
        foreach (var row in BuffEffectTable.rows)
        {
            Follow(row, SkillAreaTable.Get, row.StringParam);
            // Param2 is looked up as a skill just for logic type 9, so a number in another type's
            // row is not reported.
            if (row.LogicType == 9)
                Follow(row, SkillTable.Get, row.Param2);
        }
    }

    private void FollowUnits()
    {
        foreach (var row in HeroTable.rows)
        {
            Follow(row, HeroViewTable.Get, row.ViewId);
            Follow(row, SkillTable.Get, row.DefaultSkill);
            Follow(row, PassiveSkillTable.Get, row.PassiveSkill);
            Follow(row, WarningAreaTable.Get, row.WaringAreaFile);
            Follow(row, SkillAreaTable.Get, row.DangerAreaFile);
        }
        FreshMonsterTable.rows.ForEach(row => Follow(row, HeroTable.Get, row.MonsterId));
        HeroLevelUpTable.rows.ForEach(row => Follow(row, HeroTable.Get, row.HeroId));
        // These settings have no table of their own for heroes; each number in their arrays must
        // be a hero id or 0.
        foreach (var type in (InitGameType[])[InitGameType.Heros, InitGameType.Seat, InitGameType.LockHeroOrder])
            Follow(InitGameTable.Get(type)!, HeroTable.Get, InitGameHelper.GetIntArr(type));
    }

    private void FollowCampaign()
    {
        ChapterTable.rows.ForEach(row => Follow(row, DropGroup, row.StarBoxs));
        foreach (var row in ChapterIndexTable.rows)
        {
            Follow(row, ChapterTable.Get, row.Chapter);
            Follow(row, ChapterIndexTable.Get, row.NextLevel);
            Follow(row, StarConditionTable.Get, row.ConditionIds);
            Follow(row, DropGroup, row.FirstDropGroup);
            // A missing map is recorded here, and the next line then treats it as having no cells
            // instead of failing on null.
            Follow(row, MapTable.Get, row.MapFile);
            Follow(row, MapContent, [.. MapTable.Get(row.MapFile)?.SelectMany(line => line.Cols) ?? []]);
        }
        foreach (var row in MonsterDropTable.rows)
        {
            Follow(row, ChapterIndexTable.Get, row.ChapterIndex);
            Follow(row, DropGroup, row.DropId);
            Follow(row, HeroTable.Get, row.MonsterIds);
        }
        var unlocks = InitGameTable.Get(InitGameType.LockLevelOrder)!;
        // The first level is checked along with the unlock order, so if it is missing it is
        // reported under the LockLevelOrder row.
        Follow(
            unlocks,
            ChapterIndexTable.Get,
            [.. unlocks.IntArrValue, InitGameHelper.GetInt(InitGameType.FirstLevel)]
        );
    }

    private void FollowItems()
    {
        foreach (var row in DropTable.rows)
        {
            Follow(row, ItemTable.Get, row.ItemId);
            // Weight holds either a plain weight or the id of a rate row. IsRateId tells them
            // apart, and without it plain weights would be reported as missing rows.
            if (DropMod.IsRateId(row.Weight))
                Follow(row, PropDropRateTable.Get, row.Weight);
        }
        ItemTable.rows.ForEach(row => Follow(row, ItemGuideTable.Get, row.Source));
        ItemGuideTable.rows.ForEach(row => Follow(row, ChapterIndexTable.Get, row.Param));
        HeroLevelUpTable.rows.ForEach(row => Follow(row, ItemTable.Get, row.CostItems));
        var revive = InitGameTable.Get(InitGameType.ReviveItems)!;
        Follow(revive, ItemTable.Get, revive.IntArrValue);
    }

    /// <summary>
    /// Several drop rows can share a DropId, so a group exists as soon as one row carries its
    /// number.
    /// </summary>
    private static DropRow? DropGroup(int id) => DropTable.rows.Find(row => row.DropId == id);

    /// <summary>
    /// A map cell can hold a unit, an obstacle or a monster group, so a code is missing only if all
    /// three lookups fail. The cast gives the different row types a common one.
    /// </summary>
    private static object? MapContent(int code) =>
        HeroTable.Get(code)
        ?? ObstacleTable.Get(code)
        ?? (object?)FreshMonsterTable.rows.Find(row => row.Group == code);

    /// <summary>
    /// An id of 0 means no reference and is skipped. Buff 200710, missing from passive 1100700, is
    /// recorded as "PassiveSkillRow 1100700 -&gt; 200710".
    /// </summary>
    private void Follow(SharedLibary.TableRowBase from, Func<int, object?> find, params int[] ids) =>
        dangling.AddRange(ids.Where(id => id != 0 && find(id) is null).Select(id => $"{Name(from)} -> {id}"));

    /// <summary>
    /// Does the same for texts, sounds, areas and maps, which are found by name; here the empty
    /// string stands for no reference.
    /// </summary>
    private void Follow(SharedLibary.TableRowBase from, Func<string, object?> find, params string[] names) =>
        dangling.AddRange(
            names.Where(name => name != "" && find(name) is null).Select(name => $"{Name(from)} -> {name}")
        );

    /// <summary>
    /// GetType gives the row's actual class, so the entry names the table's row type although the
    /// parameter is the base type.
    /// </summary>
    private static string Name(SharedLibary.TableRowBase row) => $"{row.GetType().Name} {row.GetId()}";
}
