/*
 * Builds the tutorial's rows and indexes them by name, so that a GuideType leads to its row.
 * Battle steps, prompts and window chains are added in turn, and the index is filled last from the
 * finished list. Row order matters for window steps, because GuideTrigger.CreateUIGuide takes the
 * first row of a window that can still be built. GuideMod reads the Pre and Next links when it
 * loads, to decide which saved steps to forget.
 */
using static Varnholt.GuideRow;
using static Varnholt.GuideType;

namespace Varnholt;

/// <summary>Everything that the tutorial teaches.</summary>
public sealed class GuideTable : TableBase<GuideTable, GuideRow>
{
    private const int Warrior = 100100;
    private const int Pastor = 100300;
    private const int Mage = 100400;
    private const int Berserker = 100500;
    private const int Crossbowman = 100600;
    private const int AnyLaterLevel = 999999;

    /// <summary>
    /// Keyed by the row's Enum name. Adding a repeated name throws, so a GuideType can have only
    /// one row here.
    /// </summary>
    private readonly Dictionary<string, GuideRow> mStrRows = [];

    public static GuideRow? Get(string key) => Singleton.mStrRows.GetValueOrDefault(key);

    public static GuideRow? Get(GuideType type) => Get(type.ToString());

    protected override void Init()
    {
        AddBattleSteps();
        AddPrompts();
        AddChoosingALevel();
        AddUpgradingAHero();

        foreach (GuideRow row in mRows)
            mStrRows.Add(row.Enum, row);
    }

    private void AddBattleSteps()
    {
        // These three rows chain 1 to 2 to 3. GuideMod judges the chain by its end, DragWarrior:
        // while level 100100 is not passed, loading removes 3, then 2, then 1 from the save.
        AddLine(new(AutoStart, 100100, next: ClickForward, levelMinSave: 1));
        AddLine(
            new(
                ClickForward,
                100100,
                pre: AutoStart,
                next: DragWarrior,
                levelMinSave: 1,
                count: 2,
                bubble: "Teaching_010",
                bubbleTarget: Warrior
            )
        );
        AddLine(
            new(DragWarrior, 100100, pre: ClickForward, levelMinSave: 1, redLine: 16, heroId: Warrior, gridPos: [3, 15])
        );
        AddLine(new(DragBerserker, 100400, levelMinSave: 1, redLine: 10, heroId: Berserker, gridPos: [2, 10]));
        // A row without pre does not count as a chain's end, so loading leaves it finished.
        AddLine(new(ClickStand, 100200, heroId: Mage, bubble: "Teaching_020", bubbleTarget: Warrior));
        AddLine(new(CreateHero10004, 100200, heroId: Mage, gridPos: [2, 3]));
        AddLine(new(CreateHero10005, 100400, heroId: Berserker, gridPos: [2, 4]));
        AddLine(new(CreateHero10003, 100300, heroId: Pastor, gridPos: [1, 3]));
        AddLine(new(CreateHero10006, 100800, heroId: Crossbowman, gridPos: [1, 5]));
        AddLine(new(ClickStartBattle, 100200));
    }

    private void AddPrompts()
    {
        AddLine(new(CantMove, 100100, AnyLaterLevel, count: Unlimited, bubble: "prompt_move_limit_010"));
        AddLine(new(KillMosterMove, 100100, AnyLaterLevel, count: Unlimited, bubble: "prompt_move_limit_020"));
        AddLine(new(Cure, 100300, 101500, count: 2, bubble: "Teaching_030"));
        AddLine(new(Relive, 100100, 101500, count: 3, bubble: "Teaching_040"));
    }

    private void AddChoosingALevel() =>
        AddWindowChain(
            level: 100200,
            levelMinSave: 1,
            new(ChapterBtn, "LobbyWindow", "GuideChapter1"),
            new(ChapterLevelBtn, "LobbyWindow", "GuideChapter2"),
            new(LevelInfoBtn, "LevelInfoWindow", "GuideChapter3")
        );

    /// <summary>
    /// With levelMinSave 0, a saved HeroUpBtn is enough to keep the chain finished. Without it,
    /// loading forgets the earlier steps too, and the chain restarts at HeroTog.
    /// </summary>
    private void AddUpgradingAHero() =>
        AddWindowChain(
            level: 100300,
            levelMinSave: 0,
            new(HeroTog, "LobbyWindow", "GuideHeroUp1", ToggleTarget, Warrior),
            new(HeroItemBtn, "LobbyWindow", "GuideHeroUp2", HeroId: Warrior),
            new(HeroUpBtn, "HeroInfoWindow", "GuideHeroUp3")
        );

    private void AddWindowChain(int level, int levelMinSave, params WindowStep[] steps)
    {
        // A neighbour at index -1 or past the end is null and becomes 0, no link. The three level
        // steps thus get pre and next of 0 and 202, 201 and 203, 202 and 0. A single step would
        // have no Pre, so EndsChain would be false for it.
        foreach (var (index, step) in steps.Index())
        {
            AddLine(
                new(
                    step.Type,
                    level,
                    pre: steps.ElementAtOrDefault(index - 1)?.Type ?? 0,
                    next: steps.ElementAtOrDefault(index + 1)?.Type ?? 0,
                    createTime: step.Window,
                    triggerObj: step.Tag,
                    objType: step.ObjType,
                    redLine: 0,
                    levelMinSave: levelMinSave,
                    heroId: step.HeroId
                )
            );
        }
    }

    private sealed record WindowStep(
        GuideType Type,
        string Window,
        string Tag,
        int ObjType = ButtonTarget,
        int HeroId = -1
    );
}
