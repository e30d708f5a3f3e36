/*
 * Shows a hero's level, attack and health with the cost of the next level, and carries out the
 * upgrade. Show looks up the price row and keeps it in mLevelUpRow, which the later steps use. The
 * upgrade button merely opens the skill window; the level is raised and the items are taken when
 * that window calls OnSelectSkill back. This component does not redraw itself afterwards but
 * invokes OnRefresh, so its owner has to call Show again for the new level and price to appear.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>
/// A hero's level, attributes and the price of the next level, which is paid when a skill has been chosen.
/// </summary>
public sealed class HeroInfoUpgradeComp : WObject
{
    private static readonly eAttributeType[] AttrTypes = [eAttributeType.Attack, eAttributeType.MaxHp];

    private readonly List<ItemIcon> mItems = [];
    private Label mUpGradgeText = null!;
    private Label mLevelText = null!;
    private Label mAttackText = null!;
    private Label mHpText = null!;
    private Node mCostsTrans = null!;
    private Node mTopLevelMark = null!;
    private Button mUpgradeBtn = null!;
    private ButtonInteractableGray mBtnGray = null!;
    private Hero mHero = null!;

    /// <summary>The price of the next level; null at the top level.</summary>
    private HeroLevelUpRow? mLevelUpRow;

    /// <summary>Runs after a level has been gained and paid for.</summary>
    public Action? OnRefresh { get; set; }

    public void Show(Hero hero)
    {
        Show();
        mHero = hero;
        // A missing row and a row whose NextLevel is 0 both mean the top level, so the code below
        // has just null to test.
        mLevelUpRow = HeroLevelUpTable.Get(hero.TabId, hero.Level) is { NextLevel: > 0 } row ? row : null;
        mLevelText.Text = $"{Lang.Get(LangType.static_level)} {hero.Level}";
        ShowAttributes();
        ShowCosts();
        mBtnGray.interactable = HeroDataHelper.CanUpgradeHero(hero);
    }

    public override void Hide()
    {
        base.Hide();
        // ShowCosts only adds icons, so this is where they go back to their pool and the list is
        // emptied.
        Widgets.DespawnAll(mItems);
    }

    public void OnResetLang() => mUpGradgeText.Text = Lang.Get(LangType.static_upgrade);

    protected override void InitUI()
    {
        mUpGradgeText = Bind<Label>("bnUpgrade/Text");
        mLevelText = Bind<Label>("txtLevel");
        mAttackText = Bind<Label>("imgAttack/text");
        mHpText = Bind<Label>("imgHp/text");
        mCostsTrans = BindNode("Costs");
        mTopLevelMark = BindNode("topLevel");
        mUpgradeBtn = Bind<Button>("bnUpgrade");
        mBtnGray = Bind<ButtonInteractableGray>("bnUpgrade");
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mUpgradeBtn, OnUpgradeClick);

    private static void OnItemClick(ItemRow item)
    {
        // Other types do nothing here, because ShowCosts turns on ClickShowDesc for exactly those.
        if (item.Type == ItemRow.BagType)
            UIManager.ShowWindow<ItemAccessWindow>(UIType.ItemAccessWindow, item);
    }

    private void ShowAttributes()
    {
        // Both attributes are fetched in one call and then picked out by type.
        var attributes = LogicCalcMod.Inst.GetBodyAttribute(mHero, AttrTypes, bAlloc: false);
        mAttackText.Text = attributes[eAttributeType.Attack].IValue.ToString();
        mHpText.Text = attributes[eAttributeType.MaxHp].IValue.ToString();
    }

    private void ShowCosts()
    {
        mTopLevelMark.SetActive(mLevelUpRow is null);
        // At the top level there is no price, so the mark is shown and no icons are spawned.
        if (mLevelUpRow is null)
            return;

        // Items and counts are paired by position: items 5 and 7 with counts 100 and 3 ask for 100
        // of item 5 and 3 of item 7.
        foreach (var (itemId, count) in mLevelUpRow.CostItems.Zip(mLevelUpRow.CostCount))
        {
            var item = ItemTable.dicRows[itemId];
            var icon = Widgets.Spawn<ItemIcon>(UIType.HeroInfoItemIcon, mCostsTrans);
            icon.OnClick = OnItemClick;
            icon.ShowOwn = true;
            icon.ClickShowDesc = item.Type != ItemRow.BagType;
            icon.SetContent(item, count);
            mItems.Add(icon);
        }
    }

    /// <summary>
    /// Nothing is paid at this point; the hero and the callback go along, and leaving without a
    /// callback costs nothing.
    /// </summary>
    private void OnUpgradeClick() =>
        UIManager.ShowWindow<SkillSelectWindow>(
            UIType.SkillSelectWindow,
            new SkillSelectWindow.ShowParam(mHero, OnSelectSkill)
        );

    private void OnSelectSkill(SkillUpgradeRow skill)
    {
        // The price was read at the hero's old level, so raising the level first does not change
        // what is charged.
        if (mLevelUpRow is not { } price)
            return;

        mHero.Level++;
        ItemHelper.CostItems(price.CostItems, price.CostCount);
        // Comes after the level and the payment, so whoever redraws sees the new level and the
        // reduced stock.
        OnRefresh?.Invoke();
        Player.Audio(AudioType.hero_upgrade);
        RedDotHeroComp.Singleton.UnSetUpgrade(mHero);
    }
}
