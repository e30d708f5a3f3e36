/*
 * Shows the player's audio and vibration options as switches and writes each change straight back.
 * InitUI finds the controls, AddEvent hooks up the handlers, and AfterShow copies the present
 * options into the switches while mIsInitSwitch is raised. Parts fetched with GetComponent rather
 * than Bind may be missing from a layout, which is why their fields are nullable.
 */
namespace Varnholt;

/// <summary>The switches for music, sound and vibration. The battle's settings window adds its own to them.</summary>
/// <remarks>The layouts' switches are reversed: they are set to the option's value, and report its opposite.</remarks>
public class SettingWindow : LangWindow
{
    protected Label mTitleText = null!;

    /// <summary>True while the window itself sets the switches, whose handlers then do nothing.</summary>
    protected bool mIsInitSwitch;

    private Label mSoundText = null!;
    private Label mMusicText = null!;
    private Label? mShockText;
    private Label? mVersion;
    private Button mCloseBtn = null!;
    private Switch mMusicSwitch = null!;
    private Switch mSoundSwitch = null!;
    private Switch? mShockSwitch;

    protected override void InitUI()
    {
        base.InitUI();
        mTitleText = Bind<Label>("Animation/Top/text");
        mSoundText = Bind<Label>("Animation/objSound/text");
        mMusicText = Bind<Label>("Animation/objMusic/text");
        mShockText = GetComponent<Label>("Animation/objShock/text");
        mVersion = GetComponent<Label>("Animation/version");
        mCloseBtn = Bind<Button>("Animation/Top/btnClose");
        mMusicSwitch = Bind<Switch>("Animation/objMusic/Switch");
        mSoundSwitch = Bind<Switch>("Animation/objSound/Switch");
        mShockSwitch = GetComponent<Switch>("Animation/objShock/Switch");
    }

    protected override void InitValue()
    {
        mClickToBack = true;
        base.InitValue();
        // Without a config the label reads just "V:"; without a label the right-hand side is not
        // evaluated.
        mVersion?.Text = "V:" + GameConfig.Singleton?.Version;
    }

    protected override void AddEvent()
    {
        base.AddEvent();
        UIHelper.AddListenerAndVoice(mCloseBtn, OnConfirmClick);
        UIHelper.AddListenerAndVoice(mMusicSwitch, OnMusicValueChanged);
        UIHelper.AddListenerAndVoice(mSoundSwitch, OnSoundValueChanged);
        UIHelper.AddListenerAndVoice(mShockSwitch, OnShockValueChanged);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        // Setting isOn can call the handlers, and the audio ones toggle: with music on, an
        // unguarded set here would mute it just by opening the window.
        mIsInitSwitch = true;
        // A volume above zero counts as on; the level itself is not shown.
        mMusicSwitch.isOn = Player.GetVolume(AudioManager.AudioType.Background) > 0;
        mSoundSwitch.isOn = Player.GetVolume(AudioManager.AudioType.Effect) > 0;
        mShockSwitch?.isOn = SettingData.Inst.Vibrate;
        mIsInitSwitch = false;
    }

    protected override void OnResetLang()
    {
        mTitleText.Text = Lang.Get(LangType.static_settings);
        mSoundText.Text = Lang.Get(LangType.static_soundfx);
        mMusicText.Text = Lang.Get(LangType.static_music);
        mShockText?.Text = Lang.Get(LangType.static_shock);
    }

    private void OnConfirmClick() => ToBack();

    /// <summary>
    /// The value of isOn goes unused, because SwitchMute takes only the audio type and flips the
    /// present state. One call too many would leave the music at odds with its switch.
    /// </summary>
    private void OnMusicValueChanged(bool isOn)
    {
        if (!mIsInitSwitch)
            Player.SwitchMute(AudioManager.AudioType.Background);
    }

    private void OnSoundValueChanged(bool isOn)
    {
        if (!mIsInitSwitch)
            Player.SwitchMute(AudioManager.AudioType.Effect);
    }

    private void OnShockValueChanged(bool isOn)
    {
        // The switch reports false when the player turns vibration on, so the value is negated
        // before it is stored.
        if (!mIsInitSwitch)
            SettingData.Inst.Vibrate = !isOn;
    }
}
