/*
 * Keeps the player's properties in the analytics current. Regist subscribes handlers that each
 * forward one changed value to AnalyticsHub, while LanchUserSet sends a whole snapshot in one
 * pooled map and starts the play-time timer. Snapshot and handlers share the property names, so a
 * later change overwrites what the snapshot set.
 */
using TavrelFramework;

namespace Varnholt;

public static partial class LogEvent
{
    /// <summary>
    /// Serves as both the timer's interval and the amount added at each tick, so the two cannot
    /// drift apart; ten ticks add 600.
    /// </summary>
    private const int PlayTimeTickSeconds = 60;

    /// <summary>Keeps the user's properties current from now on. It must come before the save is loaded.</summary>
    public static void Regist()
    {
        // Subscriptions add up, so a second call would report each change twice.
        Facade.User.OnNewUser += NewUser;
        Facade.Chapter.OnLevelChanged += LevelChanged;
        Facade.Currency.OnGoldChanged += GoldChanged;
        Facade.Currency.OnDiamondChanged += DiamondChanged;
        Facade.Item.OnItemCountChanged += ItemCountChanged;
        Facade.Hero.OnHeroLevelChanged += HeroLevelChanged;
    }

    /// <summary>Starts counting play time, and reports all that the player owns.</summary>
    public static void LanchUserSet()
    {
        TimerManager.RegisterPermanent(PlayTimeTickSeconds, CountPlayTime);

        var properties = Map(
            ("QD_user_isdebug", GameConfig.Singleton?.Environment ?? ""),
            ("QD_user_level", ChapterData.Inst.CurLevel),
            ("QD_user_gold", CurrencyData.Inst.Gold),
            ("QD_user_diamond", CurrencyData.Inst.Diamond)
        );
        foreach (ItemDB item in ItemData.Inst.Items ?? [])
            properties[ItemProperty(item.TabId)] = item.Count;
        foreach (Hero hero in HeroData.Inst.HeroListUnStable)
            properties[HeroProperty(hero.TabId)] = hero.Level;
        AnalyticsHub.UserSet(properties);
        // Releasing clears the map, so it has to follow UserSet.
        PropertiePool.Release(properties);
    }

    public static void LevelChanged(int levelId) => AnalyticsHub.UserSet("QD_user_level", levelId);

    public static void GoldChanged(int total) => AnalyticsHub.UserSet("QD_user_gold", total);

    public static void DiamondChanged(int total) => AnalyticsHub.UserSet("QD_user_diamond", total);

    public static void ItemCountChanged(int itemId, int count) => AnalyticsHub.UserSet(ItemProperty(itemId), count);

    public static void HeroLevelChanged(int heroId, int level) => AnalyticsHub.UserSet(HeroProperty(heroId), level);

    private static void CountPlayTime()
    {
        AnalyticsHub.UserAdd("QD_user_sumtime", PlayTimeTickSeconds);
        AnalyticsHub.Track("QD_day_time");
    }

    /// <summary>
    /// Item 30100 becomes QD_user_item_30100; the snapshot and ItemCountChanged must agree on this
    /// form.
    /// </summary>
    private static string ItemProperty(int itemId) => $"QD_user_item_{itemId}";

    private static string HeroProperty(int heroId) => $"QD_user_hero_{heroId}";
}
