/*
 * Fills one row with a hero's name, level and portrait, and shows it first because HeroUpgradeComp
 * hides the rows it has no hero for.
 */
namespace Varnholt;

/// <summary>One hero in the list of those that can be upgraded.</summary>
public sealed class HeroUpgradeItem : WObject
{
    private Label mName = null!;
    private Label mLevel = null!;
    private Image mIcon = null!;
    private UiNode mLayout = null!;

    public void SetContent(Hero hero)
    {
        Show();
        mName.Text = Lang.Get(hero.Def.LangName);
        mLevel.Text = hero.Level.ToString();
        // Has to follow the new level text, which lies inside this layout.
        Layout.RebuildNow(mLayout);
        mIcon.SetPortrait(hero.Def);
    }

    protected override void InitUI()
    {
        mName = Bind<Label>("name");
        mLevel = Bind<Label>("bestbg/best");
        mIcon = Bind<Image>("icon");
        mLayout = BindRect("bestbg");
    }
}
