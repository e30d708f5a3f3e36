namespace Varnholt;

/// <summary>The badge of the hero that a level unlocks, which is ticked off once the level is passed.</summary>
public sealed class ChapterHeroIcon : SimpleHeroIcon
{
    private Image mIconBg = null!;
    private Node mFlag = null!;

    /// <summary>Whether the level is passed.</summary>
    public bool IsCompete { get; set; }

    public override void Show(HeroRow hero)
    {
        base.Show(hero);
        mBg?.Node.SetActive(IsCompete);
        mFlag.SetActive(IsCompete);
    }

    public void SetColor(Color color)
    {
        mIconBg.Color = mHeadIcon.Color = color;
        mBg?.Color = color;
    }

    protected override void InitUI()
    {
        base.InitUI();
        mIconBg = Bind<Image>("Image");
        mFlag = BindNode("flag");
    }
}
