/*
 * Pairs the texts of the hero's first default skill with a board of the attack area, which follows
 * the hero's own area file and so can differ from that skill's.
 */
namespace Varnholt;

/// <summary>A hero's innate skill: its name, its description and the cells that it reaches.</summary>
public sealed class HeroInfoSkillComp : WObject
{
    private Label mName = null!;
    private Label mDesc = null!;
    private HeroInfoSkillAreaComp mSkillArea = null!;

    public void Show(Hero hero)
    {
        Show();
        mSkillArea.Show(hero);
        var skill = SkillTable.dicRows[hero.Def.DefaultSkill[0]];
        mName.Text = Lang.Get(skill.LangName);
        mDesc.Text = Lang.Get(skill.LangDesc);
    }

    public override void Hide()
    {
        base.Hide();
        // The board's Show only adds cells, so the old ones must be taken back here before another
        // hero is shown.
        mSkillArea.Hide();
    }

    protected override void InitUI()
    {
        mName = Bind<Label>("txtInnate");
        mDesc = Bind<Label>("txtInnateDesc");
        mSkillArea = BindObject<HeroInfoSkillAreaComp>("imgInnateNode");
    }
}
