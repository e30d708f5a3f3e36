namespace Varnholt;

/// <summary>Announces a hero that has just been won. Its parameter is the hero's table id.</summary>
public sealed class HeroGetWindow : LangWindow
{
    /// <summary>
    /// For this long a touch does nothing, so that the last taps of the battle do not dismiss the news.
    /// </summary>
    private const float PauseSeconds = 2;

    private SimpleHeroIcon mHeroIcon = null!;
    private Label mNameText = null!;
    private Label mTipsText = null!;
    private bool mCanBack;

    public override bool HasEffect => true;

    protected override void InitUI()
    {
        base.InitUI();
        mClickToBack = true;
        mHeroIcon = BindObject<SimpleHeroIcon>("SimpleHeroIcon");
        mHeroIcon.ShowBg = false;
        mNameText = Bind<Label>("name/text");
        mTipsText = Bind<Label>("tips");
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        var hero = HeroTable.dicRows[(int)mParam!];
        mHeroIcon.Show(hero);
        mNameText.Text = Lang.Get(hero.LangName);
        SetCanBack(false);
        Tweens.Delay(transform, PauseSeconds, () => SetCanBack(true));
    }

    protected override void OnResetLang() => mTipsText.Text = Lang.Get(LangType.static_clickscreen_continume);

    protected override void OnPointerClick(PointerEvent eventData)
    {
        if (mCanBack)
            base.OnPointerClick(eventData);
    }

    private void SetCanBack(bool canBack)
    {
        mCanBack = canBack;
        mTipsText.Node.SetActive(canBack);
    }
}
