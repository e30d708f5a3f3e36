namespace Varnholt;

/// <summary>The names of the heroes' places in the red-dot tree.</summary>
public static class RedDotCategory
{
    /// <summary>The branch that counts every hero's badges.</summary>
    public const string Hero = "Hero";

    public const string TagHeroIcon = Hero + ":HeroIcon";

    public static string GetHeroUpgradeTag(int heroId) => $"{TagHeroIcon}{heroId}:Upgrade";

    public static string GetHeroNewTag(int heroId) => $"{TagHeroIcon}{heroId}:New";
}
