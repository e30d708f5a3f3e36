using TavrelFramework;

/// <summary>
/// Has other threads write, once each and for nothing, the kinds of record that the first frames write: an analytics
/// event, the A/B variants, and a message to a native host. The JSON serialiser learns each shape the first time,
/// which the main thread would otherwise wait for while the launcher opens. Likewise the analytics profile, read and
/// written into memory only, and the conversions of the settings' text to a flag and a number.
/// </summary>
public static class RecordWarmUp
{
    public static void Start()
    {
        Task.Run(AnalyticsClient.WarmUp);
        Task.Run(AbVariants.WarmUp);
        Task.Run(() => NativeMessage.Write(NativeMessage.VisibleChange, [new(NativeMessage.IsVisibleParameter, "1")]));
        Task.Run(() => JsonMapper.FromJson<AnalyticsProfile>(JsonMapper.ToJson(new AnalyticsProfile())));
        Task.Run(() => StringUtils.StringToBool(bool.TrueString) && StringUtils.StringToInt("0") == 0);
    }
}
