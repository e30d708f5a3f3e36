/*
 * Fills a card from a hero's definition and level, and can be filled again with another hero, so
 * each step of SetContent overwrites what the last hero left. InitUI binds the nodes; the level
 * label and the two badges may be absent, and are then skipped. A click clears the hero's new mark
 * and then passes the hero to OnClick.
 */
namespace Varnholt;

/// <summary>An owned hero's card: in the grid of heroes, and at the head of the hero's own window.</summary>
public sealed class HeroItem : LangObject
{
    /// <summary>
    /// The number of star nodes bound, imgStar1 to imgStar5; a higher star level would simply light
    /// all five.
    /// </summary>
    private const int MostStars = 5;

    private Image mIcon = null!;
    private Image mTypeIcon = null!;
    private Label? mLevelText;
    private Label mNameText = null!;
    private Button mButton = null!;
    private Node[] mStars = [];
    private RedDotObject? mUpgradeRedDot;
    private RedDotObject? mNewRedDot;

    public Hero Hero { get; private set; } = null!;
    public Action<Hero>? OnClick { get; set; }

    public void SetContent(Hero hero)
    {
        Show();
        // Has to be set before ShowLevel, which reads the level from this property.
        Hero = hero;
        ShowStar(hero.Def.StarLv);
        ShowLevel();
        mNameText.Text = Lang.Get(hero.Def.LangName);
        mIcon.SetPortrait(hero.Def);
        mTypeIcon.Sprite = GetTypeIcon(hero.Def.Profession);
        Rebind(mUpgradeRedDot, RedDotType.Icon, RedDotCategory.GetHeroUpgradeTag(hero.TabId));
        Rebind(mNewRedDot, RedDotType.New, RedDotCategory.GetHeroNewTag(hero.TabId));
    }

    protected override void InitUI()
    {
        base.InitUI();
        mIcon = Bind<Image>("imgHero");
        mTypeIcon = Bind<Image>("weaponIcon");
        mLevelText = GetComponent<Label>("textLevel");
        mNameText = Bind<Label>("textName");
        mButton = Bind<Button>();
        mStars = [.. Enumerable.Range(1, MostStars).Select(number => BindNode($"imgStarNode/imgStar{number}/star"))];
        mUpgradeRedDot = BindBadge("RedDotUpgrade");
        mNewRedDot = BindBadge("RedDotNew");
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mButton, OnClickEvent);

    private static Sprite? GetTypeIcon(int profession) =>
        RTexture.LoadSpriteFromTextures($"RoleType/profession_{profession}");

    private static void Rebind(RedDotObject? badge, RedDotType type, string category)
    {
        // A card that is filled again may still be tied to the previous hero's category, so the
        // badge is reset before it takes the new one.
        badge?.Reset();
        badge?.Init(type, category);
    }

    private RedDotObject? BindBadge(string path) => FindObject(path) is null ? null : BindObject<RedDotObject>(path);

    private void ShowStar(int starCount)
    {
        // Indexes start at 0, so three stars light 0 to 2 and switch 3 and 4 off, which clears
        // stars left by an earlier hero.
        foreach (var (index, star) in mStars.Index())
            star.SetActive(index < starCount);
    }

    private void ShowLevel() => mLevelText?.Text = $"{Lang.Get(LangType.static_level)} {Hero.Level}";

    private void OnClickEvent()
    {
        RedDotHeroComp.Singleton.UnSetNew(Hero.TabId);
        OnClick?.Invoke(Hero);
    }
}
