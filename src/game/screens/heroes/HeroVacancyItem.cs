namespace Varnholt;

/// <summary>The locked card of a hero that the player does not own.</summary>
public sealed class HeroVacancyItem : LangObject
{
    private Image mIcon = null!;
    private Label mLevelText = null!;

    /// <summary>Draws a picture as a flat silhouette.</summary>
    public static Material? WhiteMat => field ??= RMaterial.Load("imagewhite");

    public HeroVacancyRow Hero { get; private set; } = null!;

    public void SetContent(HeroVacancyRow row)
    {
        Show();
        Hero = row;
        var isRealHero = row.BodyIcon.Length > 0;
        mIcon.Material = isRealHero ? WhiteMat : null;
        mIcon.SetSpriteAtNativeSize("Role/" + (isRealHero ? row.BodyIcon : row.VacancyIcon));
    }

    protected override void InitUI()
    {
        base.InitUI();
        mIcon = Bind<Image>("imgHero");
        mLevelText = Bind<Label>("textLevel");
    }

    protected override void OnResetLang() => mLevelText.Text = Lang.Get(LangType.static_lock);
}
