/*
 * Shows a hero's head from its table row; the background and the first-clear label may be missing,
 * and are then skipped.
 */
namespace Varnholt;

/// <summary>A hero's head, shown where a hero is a reward.</summary>
public class SimpleHeroIcon : LangObject
{
    protected Image mHeadIcon = null!;
    protected Image? mBg;

    private Label? mFirstText;

    public HeroRow Hero { get; private set; } = null!;
    /// <summary>
    /// Read only in Show, so it has to be set before that call to take effect.
    /// </summary>
    public bool ShowBg { get; set; } = true;

    public virtual void Show(HeroRow hero)
    {
        Hero = hero;
        Show();
        mHeadIcon.SetSprite("Role/" + hero.HeadIcon);
        mBg?.Node.SetActive(ShowBg);
    }

    protected override void InitUI()
    {
        base.InitUI();
        mHeadIcon = Bind<Image>("icon");
        mBg = GetComponent<Image>("bg");
        mFirstText = GetComponent<Label>("first/text");
    }

    protected override void OnResetLang() => mFirstText?.Text = Lang.Get(LangType.static_first_pass);
}
