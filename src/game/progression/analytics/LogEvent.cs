using System.Globalization;
using TavrelFramework;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace Varnholt;

/// <summary>The game's analytics vocabulary: one operation for each moment that is worth counting.</summary>
public static partial class LogEvent
{
    private const string FirstEnterTimeKey = "QD_first_enter_time";
    private const int ReviveItemId = 30100;

    private static readonly ObjectPool<Properties> PropertiePool = new(null, properties => properties.Clear());

    public static void EnterGame()
    {
        // The event reports the player's day and time of day, which only the wall clock knows.
#pragma warning disable RS0030
        DateTime now = DateTime.Now;
#pragma warning restore RS0030
        string timeOfDay = now.ToString("HHmm", CultureInfo.InvariantCulture);
        Send("QD_enter_game", Map(("QD_first_enter", NoteEntry(now)), ("QD_time", timeOfDay)));
    }

    /// <summary>
    /// Formats and reads back a time as <see cref="EnterGame"/> does, and throws it away, so that the clock's formats are
    /// ready before the first entry, and the span of two properties that it hands over, whose code no native image
    /// holds; on another thread, while the window opens. It touches no state of the game.
    /// </summary>
    internal static void PrepareEnterGame()
    {
        _ = Count(("", 0), ("", ""));
        var time = DateTime.UnixEpoch;
        _ = time.ToString("HHmm", CultureInfo.InvariantCulture);
        _ = DateTime.TryParse(
            time.ToString(AnalyticsHub.TimeFormat, CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture,
            out _
        );
    }

    public static void NewUser() => AnalyticsHub.Track("QD_new_user");

    public static void OnLoadingSucc() => Send("QD_cover_finish", Map(("QD_time", Time.Now)));

    public static void EnterLevel(int levelId, string from) =>
        Track(
            "QD_enter_level",
            Map(
                ("QD_levelmap", levelId),
                ("QD_from", from),
                ("QD_star", ChapterData.Inst.GetLevelStar(levelId)),
                ("QD_first_enter", ChapterData.Inst.GetChallengeCount(levelId))
            )
        );

    public static void Guide(int stepId, string stepName, bool isFinished) =>
        Track(isFinished ? "QD_guide_end" : "QD_guide_start", Map(("QD_id", stepId), ("QD_from", stepName)));

    public static void Plot(int groupId, bool isFinished) =>
        Track(isFinished ? "QD_Plot_end" : "QD_Plot_start", Map(("QD_from", groupId)));

    public static void BoxPreview(int dropId, int stars) =>
        Track("QD_box_preview", Map(("QD_from", dropId), ("QD_number", stars)));

    public static void BoxReceive(int dropId, int stars, string from) =>
        Track("QD_box_receive", Map(("QD_from", dropId), ("QD_number", stars), ("QD_associate", from)));

    /// <param name="level">The level that the upgrade reaches.</param>
    public static void HeroUpgradge(int heroId, int level, IReadOnlyList<SkillUpgradeRow> offers, int chosenId) =>
        Track(
            "QD_upgrade",
            Map(
                ("QD_levelmap", heroId),
                ("QD_number", level),
                ("QD_revive_1", offers[0].ID),
                ("QD_revive_2", offers[1].ID),
                ("QD_revive_3", offers[2].ID),
                ("QD_drag", chosenId)
            )
        );

    /// <summary>Whether this is the first entry of the day, which is then remembered.</summary>
    private static bool NoteEntry(DateTime now)
    {
        string stored = Preferences.GetText(FirstEnterTimeKey);
        if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, out DateTime last) && last.Date == now.Date)
            return false;

        Preferences.SetText(FirstEnterTimeKey, now.ToString(AnalyticsHub.TimeFormat, CultureInfo.InvariantCulture));
        Preferences.CommitBehind();
        return true;
    }

    // Takes what Map takes, and keeps none of it.
    private static int Count(params ReadOnlySpan<(string Name, object Value)> entries) => entries.Length;

    private static Properties Map(params ReadOnlySpan<(string Name, object Value)> entries)
    {
        Properties properties = PropertiePool.Get();
        foreach (var (name, value) in entries)
            properties.Add(name, value);
        return properties;
    }

    /// <summary>Sends an event together with where the player stands in the game.</summary>
    private static void Track(string eventName, Properties properties)
    {
        properties.Add("QD_game_time", (int)Time.Now);
        properties.Add("QD_victory_defeat_status", ChapterData.Inst.SuccCount);
        properties.Add("QD_new_levelid", ChapterData.Inst.CurLevel);
        properties.Add("QD_diamond_remaining", CurrencyData.Inst.Diamond);
        properties.Add("QD_resurrection_remaining", ItemData.Inst.GetItemCount(ReviveItemId));
        Send(eventName, properties);
    }

    private static void Send(string eventName, Properties properties)
    {
        AnalyticsHub.Track(eventName, properties);
        PropertiePool.Release(properties);
    }
}
