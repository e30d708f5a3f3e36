/*
 * Shows one hero by handing it to three bound parts and spawning an icon for each passive skill
 * that has a row. AfterShow takes the hero from the window's parameter and calls ShowHero;
 * ClearHero undoes that on hiding, and RefreshAll runs the two in turn when the upgrade panel
 * invokes OnRefresh. ShowHero only ever adds to mSkillIcons, so a ClearHero has to come before the
 * next ShowHero, or the old icons would stay beside the new ones.
 */
namespace Varnholt;

/// <summary>
/// One owned hero in full: figure, skills, attributes and the next upgrade. Its parameter is the hero.
/// </summary>
public sealed class HeroInfoWindow : LangWindow
{
    private readonly List<SkillIcon> mSkillIcons = [];
    private Button mBackBtn = null!;
    private HeroItem mHeroItem = null!;
    private HeroInfoUpgradeComp mUpgrade = null!;
    private HeroInfoSkillComp mInitactiveSkill = null!;
    private Node mSkillContent = null!;
    private TweenGroupPlayer mCheer = null!;
    private Hero mHero = null!;

    public override void Hide()
    {
        // The currency bar is a window of its own, opened in AfterShow, so it has to be closed
        // along with this one.
        CurrencyWindow.Close();
        ClearHero();
        base.Hide();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mBackBtn = Bind<Button>("SafeArea/btnBack");
        mHeroItem = BindObject<HeroItem>("SafeArea/heroNode");
        mUpgrade = BindObject<HeroInfoUpgradeComp>("SafeArea/imgInfo");
        mInitactiveSkill = BindObject<HeroInfoSkillComp>("SafeArea/innateSkillNode");
        mSkillContent = BindNode("SafeArea/ScrollView/Viewport/Content");
        mCheer = Bind<TweenGroupPlayer>("SafeArea");
    }

    protected override void InitValue()
    {
        mBackOption = UIManager.BackOption.NeedBack;
        mUpgrade.OnRefresh = RefreshAll;
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mBackBtn, ToBack);

    protected override void AfterShow()
    {
        base.AfterShow();
        mHero = (Hero)mParam!;
        CurrencyWindow.FullShow();
        ShowHero();
    }

    protected override void OnResetLang() => mUpgrade.OnResetLang();

    private static void OnSkillClick(SkillIcon icon) =>
        Widgets.Explain(icon.transform, Lang.Get(icon.Row.LangName), Lang.Get(icon.Row.LangDesc, icon.Row.DescFormat));

    private void RefreshAll()
    {
        CurrencyWindow.Refresh(CurrencyType.All);
        ClearHero();
        // mHero is still the same object, so its current values are read afresh.
        ShowHero();
        mCheer.Play("levelUp");
    }

    private void ShowHero()
    {
        mHeroItem.SetContent(mHero);
        mUpgrade.Show(mHero);
        mInitactiveSkill.Show(mHero);
        RefreshSkills();
    }

    private void ClearHero()
    {
        mInitactiveSkill.Hide();
        mUpgrade.Hide();
        Widgets.DespawnAll(mSkillIcons);
    }

    private void RefreshSkills()
    {
        // A null skill list gives no icons, and OfType drops the nulls of skills without a row:
        // three skills with one row missing make two icons.
        foreach (var skill in (mHero.PassiveSkills ?? []).Select(SkillUpgradeTable.Get).OfType<SkillUpgradeRow>())
        {
            var icon = Widgets.Spawn<SkillIcon>(UIType.SkillIcon, mSkillContent);
            icon.Show(skill);
            icon.OnClick = OnSkillClick;
            mSkillIcons.Add(icon);
        }
    }
}
