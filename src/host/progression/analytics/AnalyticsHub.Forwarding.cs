using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace TavrelFramework;

public sealed partial class AnalyticsHub
{
    public static void TimeEvent(string eventName) => Logged($"TimeEvent ({eventName})").TimeEvent(eventName);

    public static void UserSet(string name, object value) => UserSet(new Properties { [name] = value });

    public static void UserSet(Properties properties, DateTime? time = null) =>
        Logged("UserSet", properties).ChangeUser("user_set", properties, time);

    public static void UserSetOnce(Properties properties, DateTime? time = null) =>
        Logged("UserSetOnce", properties).ChangeUser("user_set_once", properties, time);

    public static void UserAdd(string name, object value) => UserAdd(new Properties { [name] = value });

    public static void UserAdd(Properties properties, DateTime? time = null) =>
        Logged("UserAdd", properties).ChangeUser("user_add", properties, time);

    public static void UserAppend(string name, object value) => UserAppend(new Properties { [name] = value });

    public static void UserAppend(Properties properties, DateTime? time = null) =>
        Logged("UserAppend", properties).ChangeUser("user_append", properties, time);

    public static void UserUnset(string name) =>
        Logged("UserUnset", name).ChangeUser("user_unset", new() { [name] = true }, time: null);

    public static void UserUnset(List<string> names, DateTime? time = null) =>
        Logged("UserUnset", names)
            .ChangeUser("user_unset", names.Distinct().ToDictionary(name => name, object (_) => true), time);

    public static void UserDelete(DateTime? time = null) => Logged("UserDelete").ChangeUser("user_delete", [], time);

    public static void SetSuperProperties(Properties properties) =>
        Logged("SetSuperProperties", properties).SetSuperProperties(properties);

    public static void UnsetSuperProperty(string name) => Logged("UnsetSuperProperty", name).UnsetSuperProperty(name);

    public static Properties GetSuperProperties() => Client.GetSuperProperties();

    public static void ClearSuperProperties() => Logged("ClearSuperProperties").ClearSuperProperties();

    public static void SetDynamicSuperProperties(Func<Properties> provider) =>
        Logged("SetDynamicSuperProperties").DynamicSuperProperties = provider;

    public static void Identify(string uniqueId) => Logged("Identify", uniqueId).Identify(uniqueId);

    public static string GetDistinctId() => Client.DistinctId;

    public static string GetDeviceId() => Client.DeviceId;

    public static void Login(string account) => Logged("Login", account).SetAccount(account);

    public static void Logout() => Logged("Logout").SetAccount(null);

    public static void Flush() => Logged("Flush").Flush();

    public static void SetNetworkType(AnalyticsNetworkType type) => Logged("SetNetworkType", type).SetNetworkType(type);

    public static void OptOutTracking() => Logged("OptOutTracking").OptOut(deleteUser: false);

    public static void OptOutTrackingAndDeleteUser() => Logged("OptOutTrackingAndDeleteUser").OptOut(deleteUser: true);

    public static void OptInTracking() => Logged("OptInTracking").OptIn();

    public static void EnableTracking(bool enabled) => Logged("EnableTracking", enabled).EnableTracking(enabled);

    /// <param name="timestamp">The true time, in milliseconds since 1970.</param>
    public static void CalibrateTime(long timestamp) =>
        AnalyticsClock.Calibrate(DateTimeOffset.FromUnixTimeMilliseconds(timestamp).UtcDateTime);

    public static void CalibrateTimeWithNtp(string server) =>
        Task.Run(() => AnalyticsClock.CalibrateFromServerAsync(server));
}
