namespace Varnholt;

/// <summary>The card of a skill on offer, which says what the hero would gain by it.</summary>
public sealed class SkillSelectItem : SkillIcon
{
    private Label mNameText = null!;
    private Label mDescText = null!;

    public override void Show(SkillUpgradeRow row)
    {
        base.Show(row);
        mNameText.Text = Lang.Get(row.LangName);
        mDescText.Text = Lang.Get(row.LangIncDesc, row.DescIncFormat);
    }

    protected override void InitUI()
    {
        base.InitUI();
        mNameText = Bind<Label>("name");
        mDescText = Bind<Label>("txtSkillDesc");
    }
}
