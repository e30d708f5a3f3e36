namespace Varnholt;

/// <summary>The end of a battle that was lost or given up: back to the lobby, or the same level again.</summary>
public sealed class CombatFailWindow : CombatResultWindow
{
    private HeroUpgradeComp mUpgrade = null!;
    private Node mSlots = null!;
    private Node mNothingEarned = null!;

    protected override void InitUI()
    {
        base.InitUI();
        mUpgrade = BindObject<HeroUpgradeComp>("upgrade");
        mSlots = BindNode("rewardNode/bg/slots");
        mNothingEarned = BindNode("rewardNode/bg/empty");
        BindButton("btnOK", OnConfirmClick);
        BindButton("btnRestart", OnRestartClick);
    }

    protected override void OnResetLang()
    {
        base.OnResetLang();
        SetText("upgrade/bg/title/text", LangType.static_fail_can_upgrade);
        SetText("btnOK/Text", LangType.common_confirm);
        SetText("btnRestart/Text", LangType.static_restart);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        var level = ChapterData.Inst.PlayLevel;
        Rewards.SetContent(CombatMod.Inst.Drop.Statistics);
        ShowNothingEarned(Rewards.Items.Count == 0);
        CombatMod.Inst.Ballance.CheckComplete(level, false);
        SetConditions(level);
        mUpgrade.Show();
    }

    // Empty slots under "you got" would read as a reward that failed to show.
    private void ShowNothingEarned(bool isEmpty)
    {
        mSlots.SetActive(!isEmpty);
        mNothingEarned.SetActive(isEmpty);
    }

    private void OnConfirmClick()
    {
        ToBack();
        Game.Singleton.EnterScene(SceneType.Lobby, fade: true);
    }

    private void OnRestartClick()
    {
        ToBack();
        Game.Singleton.ReEnterCurScene();
        LogEvent.EnterLevel(ChapterData.Inst.PlayLevel, "retry");
    }
}
