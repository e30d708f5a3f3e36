/*
 * Process tells the level data the outcome, swaps the battle music for the finish cue and closes
 * the combat window before it branches. A victory is recorded first and shown second, because
 * ShowVictory passes on the star count that RecordVictory stores in mStar. A defeat only opens its
 * window and reports itself. Either way, the drop rate learns the result last.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Settles the level: stars, rewards and progress; then opens the window with the result.</summary>
public sealed class CombatProcedureBalance : CombatProcedure
{
    private bool mIsVictory;
    private int mStar;

    public CombatProcedure Init(bool isVictory, int star)
    {
        (mIsVictory, mStar) = (isVictory, star);
        return this;
    }

    public override bool Process(float dt)
    {
        ChapterData.Inst.OnLevelBalance(mIsVictory);
        Player.StopBgm();
        Player.Audio(AudioType.bgm_battle_finish);
        UIManager.HideWindow(UIType.CombatWindow);
        Bubble.Close();
        if (mIsVictory)
        {
            RecordVictory();
            ShowVictory();
        }
        else
        {
            ShowDefeat();
        }
        CombatDropRate.Singleton.OnBallce(mIsVictory);
        return true;
    }

    private static void ShowDefeat()
    {
        Player.Audio(AudioType.failed);
        NeededWindow.Show<CombatFailWindow>(UIType.CombatFailWindow);
        EventHandler.Execute(GameEvents.ViewCombatBalance);
        LogEvent.BattleFail("all_die");
    }

    private void RecordVictory()
    {
        var level = ChapterData.Inst.PlayLevel;
        // Overwrites the count given to Init, so the saved result and the win window both use the
        // value computed here.
        mStar = CombatMod.Inst.Ballance.GetStar(level, true);
        // Before the victory is saved, which would make this no first clear.
        CombatMod.Inst.Drop.FirstPassDrop(level);
        LogEvent.BattleSucc();
        ChapterData.Inst.OnVictory(mStar);
    }

    private void ShowVictory()
    {
        var windows = new UISequeue();
        // Zero or less means that no hero was unlocked. With id 7, the hero's sound and window are
        // queued ahead of those of the win.
        if (CombatMod.Inst.Drop.UnlockHeroId is > 0 and var heroId)
        {
            RedDotHeroComp.Singleton.OnNew(heroId);
            windows.Add(() => Player.Audio(AudioType.battle_finish));
            windows.Add<HeroGetWindow>(UIType.HeroGetWindow, heroId);
        }
        NeededWindow.Expect(UIType.CombatWinWindow);
        windows.Add(() => Player.Audio(AudioType.victory));
        windows.Add<CombatWinWindow>(UIType.CombatWinWindow, mStar);
        windows.Do();
    }
}
