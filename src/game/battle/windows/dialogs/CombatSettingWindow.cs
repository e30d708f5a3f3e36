/*
 * Adds two battle switches, the level's title and star conditions, and a retreat button to the
 * common settings window. AfterShow loads the switches from SettingData with mIsInitSwitch raised,
 * and the change handlers write back only while that flag is down. OnGiveUpClick leaves the
 * battle: it closes this window, abandons the combat, and puts the fail window in place of the
 * battle window.
 */
namespace Varnholt;

/// <summary>The settings during a battle, with the level's star conditions and the way to retreat.</summary>
public sealed class CombatSettingWindow : SettingWindow
{
    private Switch mRangeSwitch = null!;
    private Switch mNumberSwitch = null!;
    private StarConditionComp mConditions = null!;

    protected override void InitUI()
    {
        base.InitUI();
        mRangeSwitch = Bind<Switch>("Animation/objRange/Switch");
        mNumberSwitch = Bind<Switch>("Animation/objNumber/Switch");
        mConditions = BindObject<StarConditionComp>("Animation/starNode");
    }

    protected override void AddEvent()
    {
        base.AddEvent();
        BindButton("Animation/btnGiveup", OnGiveUpClick);
        UIHelper.AddListenerAndVoice(mRangeSwitch, OnRangeValueChanged);
        UIHelper.AddListenerAndVoice(mNumberSwitch, OnNumberValueChanged);
    }

    protected override void OnResetLang()
    {
        base.OnResetLang();
        Bind<Label>("Animation/objRange/text").Text = Lang.Get(LangType.static_settings_range);
        Bind<Label>("Animation/objNumber/text").Text = Lang.Get(LangType.static_settings_number);
        Bind<Label>("Animation/btnGiveup/Text").Text = Lang.Get(LangType.static_giveup);
        Bind<Label>("Animation/txtWin").Text = Lang.Get(LangType.static_levelinfo_3starcdt);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        // Setting isOn may call the change handlers, which would take the value as the reverse and
        // store it. The flag has to stay up until both switches are set.
        mIsInitSwitch = true;
        mRangeSwitch.isOn = SettingData.Inst.Range;
        mNumberSwitch.isOn = SettingData.Inst.Number;
        mIsInitSwitch = false;

        // The level being played must have a row, and so must its chapter: the "!" checks nothing
        // at run time, and a missing row would throw when it is read.
        var level = ChapterIndexTable.Get(ChapterData.Inst.PlayLevel)!;
        var chapter = ChapterTable.Get(level.Chapter)!;
        // Level index 5 of chapter 2 gives the chapter's name followed by "2-5".
        mTitleText.Text = $"{Lang.Get(chapter.LangName)} {level.Chapter}-{level.LevelIndex}";
        mConditions.Show(level.ConditionIds, showComplete: false);
    }

    // A switch reports the reverse of what it shows.
    private void OnRangeValueChanged(bool isOff)
    {
        // A report of true therefore stores false, and one that arrives during loading stores
        // nothing.
        if (!mIsInitSwitch)
            SettingData.Inst.Range = !isOff;
    }

    private void OnNumberValueChanged(bool isOff)
    {
        if (!mIsInitSwitch)
            SettingData.Inst.Number = !isOff;
    }

    private void OnGiveUpClick()
    {
        ToBack();
        LogEvent.BattleFail("setting_quit");

        // The round that is playing may be the winning one, and must not settle the level behind the fail window.
        Game.Singleton.MapView?.AbandonCombat();
        Bubble.Close();

        // Hiding the battle window also unregisters its playback handlers, so they are gone before
        // the fail window appears.
        UIManager.HideWindow(UIType.CombatWindow);
        NeededWindow.Show<CombatFailWindow>(UIType.CombatFailWindow);
    }
}
