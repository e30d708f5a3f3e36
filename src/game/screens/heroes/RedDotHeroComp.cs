namespace Varnholt;

/// <summary>Marks the heroes that are new, and those whose next level the player can pay for.</summary>
public sealed class RedDotHeroComp : TSingleton<RedDotHeroComp>
{
    public void CheckUpgrade()
    {
        foreach (var hero in HeroData.Inst.HeroListUnStable)
            CheckSingle(hero);
    }

    /// <summary>Works out one hero's upgrade dot, which takes the place of its new mark.</summary>
    public void CheckSingle(Hero hero)
    {
        var category = RedDotCategory.GetHeroUpgradeTag(hero.TabId);
        RedDotMod.Inst.UnSet(category, hero.TabId);
        if (!HeroDataHelper.CanUpgradeHero(hero))
            return;

        UnSetNew(hero.TabId);
        RedDotMod.Inst.Set(category, hero.TabId);
    }

    public void OnNew(int heroId) => RedDotMod.Inst.Set(RedDotCategory.GetHeroNewTag(heroId), heroId);

    public void UnSetNew(int heroId) => RedDotMod.Inst.UnSet(RedDotCategory.GetHeroNewTag(heroId), heroId);

    /// <summary>After a hero's upgrade. Heroes share their materials, so all of them are looked at again.</summary>
    public void UnSetUpgrade(Hero hero) => CheckUpgrade();
}
