using System.Globalization;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace TavrelFramework;

/// <summary>
/// The one door to analytics. It sits on the first scene, starts the client, and reports launches and the time in the
/// foreground by itself.
/// </summary>
public sealed partial class AnalyticsHub : Component
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private const string FirstActive = "first_active";
    private const string FirstActiveTime = "first_active_time";

    private static AnalyticsHub? sInstance;

    private readonly AbVariants mVariants = new();
    private AnalyticsClient? mClient;
    private string mAppId = "";
    private DateTime mInstallTime;
    private bool mIsInForeground;

    public string iOSAppId { get; set; } = "";
    public string androidAppId { get; set; } = "";
    public string debugAppId { get; set; } = "";

    /// <summary>Where the records are posted. While it is empty, nothing leaves the machine.</summary>
    public string serverUrl { get; set; } = "";
    public AnalyticsNetworkType networkType { get; set; } = AnalyticsNetworkType.All;
    public AnalyticsMode mode { get; set; }
    public bool autoInit { get; set; } = true;
    public bool enableLog { get; set; } = true;
    public AbTest[] abTests { get; set; } = [];

    public static string AppId => sInstance?.mAppId ?? "";

    private static AnalyticsHub Started =>
        sInstance ?? throw new InvalidOperationException("Analytics not initialized!");

    private static AnalyticsClient Client => Started.mClient!;

    /// <summary>Starts the client of the scene's hub; a second call does nothing.</summary>
    public static void Init(string appId)
    {
        if (sInstance is { IsDestroyed: false })
            return;

        var hub =
            Node.FindComponent<AnalyticsHub>() ?? throw new InvalidOperationException("The scene has no AnalyticsHub.");
        hub.Start(appId);
    }

    /// <summary>Tracks an event, after adding the install age, the time and a unique id to the caller's map.</summary>
    public static void Track(string eventName, Properties? properties = null, DateTime? time = null)
    {
        AnalyticsClient client = Logged($"Track ({eventName})", properties);
        DateTime now = DateTime.UtcNow;
        properties ??= [];
        properties.Add("installed_days", (now - Started.mInstallTime).Days);
        properties.Add("event_time_utc", FormatTime(now));
        properties.Add("event_time_beijing", FormatTime(now.AddHours(8)));
        properties.Add("guid", Guid.NewGuid().ToString());
        client.Track(eventName, properties, time);
    }

    public static void Track(AnalyticsEvent analyticsEvent) => Track(analyticsEvent.Name, analyticsEvent.Properties);

    public static int GetAbVersion(string testName) => Started.mVariants[testName];

    public static void ResetAbTests()
    {
        Logged("ResetAbTests");
        Started.AssignVariants(reset: true);
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        if (autoInit && sInstance is not { IsDestroyed: false })
            Start(debugAppId);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            EnterForeground();
        else
            LeaveForeground();
    }

    protected override void OnQuit()
    {
        if (mClient is null)
            return;

        LeaveForeground();
        Track("app_quit");
    }

    protected override void OnDestroy() => mClient?.Dispose();

    private void Start(string appId)
    {
        mClient = new AnalyticsClient(appId, serverUrl, mode, networkType);
        mAppId = appId;
        sInstance = this;

        if (Preferences.HasKey(FirstActive))
            ReadInstallTime();
        else
            MarkFirstLaunch();

        Logged("Init", appId);
        Track("app_launch");
        TimeEvent("app_quit");
        EnterForeground();
        AssignVariants(reset: false);
    }

    private void ReadInstallTime()
    {
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        string text = Preferences.GetText(FirstActiveTime);
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, AsUtc, out mInstallTime))
            StoreInstallTime(DateTime.MinValue);
    }

    private void MarkFirstLaunch()
    {
        Preferences.SetInt(FirstActive, 1);
        StoreInstallTime(DateTime.UtcNow);
        Track(FirstActive);
    }

    private void StoreInstallTime(DateTime time)
    {
        mInstallTime = time;
        Preferences.SetText(FirstActiveTime, FormatTime(time));
        Preferences.Commit();
    }

    private void EnterForeground()
    {
        if (mClient is null || mIsInForeground)
            return;

        mIsInForeground = true;
        Track("auto_app_start");
        TimeEvent("auto_app_end");
        Track("app_start");
        TimeEvent("app_end");
    }

    private void LeaveForeground()
    {
        if (!mIsInForeground)
            return;

        mIsInForeground = false;
        Track("auto_app_end");
        Track("app_end");
    }

    private void AssignVariants(bool reset)
    {
        if (mVariants.Assign(abTests, reset) is { Count: > 0 } labels)
            UserSet(AbVariants.Key, labels);
    }

    /// <summary>Checks the start and logs a call, then hands out the client to make it on.</summary>
    private static AnalyticsClient Logged(string label, object? argument = null)
    {
        if (Started.enableLog)
            EngineLog.Info($"Analytics: {label}\n{Describe(argument)}");
        return Client;
    }

    private static string? Describe(object? argument) =>
        argument switch
        {
            null or System.Collections.ICollection { Count: 0 } => "",
            System.Collections.ICollection => AnalyticsClient.ToJson(argument),
            _ => argument.ToString(),
        };

    private static string FormatTime(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>An A/B test, and how many variants it has.</summary>
    public sealed class AbTest
    {
        public string name { get; set; } = "";
        public int amount { get; set; }
    }
}
