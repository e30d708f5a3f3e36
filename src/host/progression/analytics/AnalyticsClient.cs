using System.Diagnostics;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace TavrelFramework;

/// <summary>
/// Turns events and changes to the user's properties into JSON records for the outbox. It copies what it is given
/// before it returns, and it never throws or waits: analytics must not cost the player a frame.
/// </summary>
internal sealed class AnalyticsClient : IDisposable
{
    private const int BatchSize = 30;

    private readonly Dictionary<string, long> mTimers = [];
    private readonly string mAppId;
    private readonly AnalyticsMode mMode;
    private readonly string mProfilePath;
    private readonly AnalyticsProfile mProfile;
    private readonly AnalyticsOutbox mOutbox;
    private volatile AnalyticsNetworkType mNetworkType;

    public AnalyticsClient(string appId, string receiver, AnalyticsMode mode, AnalyticsNetworkType networkType)
    {
        mAppId = appId;
        mMode = mode;
        mNetworkType = networkType;

        string folder = Path.Combine(Application.PersistentFolder, "analytics");
        mProfilePath = Path.Combine(folder, "profile.json");
        mProfile = AnalyticsProfile.Read(mProfilePath);

        IDevice device = Application.Device;
        mOutbox = new AnalyticsOutbox(
            folder,
            string.IsNullOrEmpty(receiver) ? null : AnalyticsSender.For(receiver),
            batchSize: mode == AnalyticsMode.Normal ? BatchSize : 1,
            mayUpload: () =>
                mNetworkType != AnalyticsNetworkType.Wifi || device.Reachability == Reachability.LocalNetwork
        );
        SaveProfile();
    }

    public string DeviceId => mProfile.DeviceId;
    public string DistinctId => mProfile.DistinctId ?? DeviceId;

    /// <summary>Asked for more properties at every event.</summary>
    public Func<Properties>? DynamicSuperProperties { get; set; }

    public void SetNetworkType(AnalyticsNetworkType networkType) => mNetworkType = networkType;

    /// <summary>The next event of this name will carry the seconds since now as its "duration".</summary>
    public void TimeEvent(string name) => mTimers[name] = Stopwatch.GetTimestamp();

    public void Track(string name, Properties properties, DateTime? time)
    {
        Properties all = GetSuperProperties();
        Faults.Guard(() => Merge(all, DynamicSuperProperties?.Invoke()));
        Merge(all, properties);
        if (mTimers.Remove(name, out long start))
            all["duration"] = Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 3);
        Record("track", name, all, time);
    }

    /// <param name="operation">What the receiver is to do with the properties, such as "user_add".</param>
    public void ChangeUser(string operation, Properties properties, DateTime? time) =>
        Record(operation, name: null, properties, time);

    public Properties GetSuperProperties() => new(mProfile.SuperProperties);

    public void SetSuperProperties(Properties properties)
    {
        // By way of JSON, so that lists among the values are copied too.
        if (ToJson(properties) is { } json)
            ChangeProfile(profile => Merge(profile.SuperProperties, JsonMapper.FromJson<Properties>(json)));
    }

    public void UnsetSuperProperty(string name) => ChangeProfile(profile => profile.SuperProperties.Remove(name));

    public void ClearSuperProperties() => ChangeProfile(profile => profile.SuperProperties.Clear());

    public void Identify(string distinctId) => ChangeProfile(profile => profile.DistinctId = distinctId);

    public void SetAccount(string? accountId) => ChangeProfile(profile => profile.AccountId = accountId);

    /// <summary>Pauses or resumes recording, and keeps everything.</summary>
    public void EnableTracking(bool isEnabled) => ChangeProfile(profile => profile.IsEnabled = isEnabled);

    public void OptIn() => ChangeProfile(profile => profile.IsOptedOut = false);

    /// <summary>Stops recording, and forgets the user and the records that have not been sent.</summary>
    /// <param name="deleteUser">Leaves one last record, which asks the receiver to forget the user too.</param>
    public void OptOut(bool deleteUser)
    {
        mOutbox.Clear();
        if (deleteUser)
        {
            ChangeUser("user_delete", [], time: null);
            Flush();
        }
        mTimers.Clear();
        mProfile.SuperProperties.Clear();
        mProfile.DistinctId = mProfile.AccountId = null;
        mProfile.IsOptedOut = true;
        SaveProfile();
    }

    public void Flush() => mOutbox.Flush();

    public void Dispose() => mOutbox.Dispose();

    /// <summary>The value as JSON, or null with a warning when it holds something that JSON cannot.</summary>
    public static string? ToJson(object value)
    {
        try
        {
            return JsonMapper.ToJson(value);
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"Analytics: a value cannot be recorded: {exception.Message}");
            return null;
        }
    }

    private void Record(string type, string? name, Properties properties, DateTime? time)
    {
        if (!mProfile.IsEnabled || mProfile.IsOptedOut)
            return;

        var record = NewRecord(
            type,
            name,
            time?.ToUniversalTime() ?? AnalyticsClock.UtcNow,
            mAppId,
            DistinctId,
            mProfile.AccountId,
            mMode == AnalyticsMode.DebugOnly,
            properties
        );
        if (ToJson(record) is { } json)
            mOutbox.Add(json);
    }

    /// <summary>
    /// Writes a record as JSON once, and throws it away: the serialiser learns the record's shape and the kinds of
    /// value that the game tracks, which the first record tracked would otherwise wait for. Safe on any thread.
    /// </summary>
    public static void WarmUp() =>
        ToJson(
            NewRecord(
                "track",
                "",
                DateTime.UnixEpoch,
                "",
                "",
                null,
                dryRun: false,
                new Properties
                {
                    ["text"] = "",
                    ["whole"] = 0,
                    ["long"] = 0L,
                    ["fraction"] = 0.0,
                    ["flag"] = false,
                    ["texts"] = new List<string>(),
                }
            )
        );

    private static object NewRecord(
        string type,
        string? name,
        DateTime time,
        string appId,
        string distinctId,
        string? accountId,
        bool dryRun,
        Properties properties
    ) =>
        new
        {
            type,
            name,
            time,
            appId,
            distinctId,
            accountId,
            dryRun,
            properties,
        };

    private void ChangeProfile(Action<AnalyticsProfile> change)
    {
        change(mProfile);
        SaveProfile();
    }

    private void SaveProfile() => mOutbox.WriteFile(mProfilePath, JsonMapper.ToJson(mProfile));

    private static void Merge(Properties target, Properties? source)
    {
        foreach (var (name, value) in source ?? [])
            target[name] = value;
    }
}
