using TavrelFramework;

/// <summary>
/// Has other threads write, once each and for nothing, the kinds of record that the first frames write: an analytics
/// event, the A/B variants, and a message to a native host. The JSON serialiser learns each shape the first time,
/// which the main thread would otherwise wait for while the launcher opens. Likewise the analytics profile, read and
/// written into memory only, and the conversions of the settings' text to a flag and a number.
/// </summary>
public static class RecordWarmUp
{
    /// <param name="then">More records to write, after these and on the same thread.</param>
    public static void Start(Action? then = null)
    {
        // One thread writes them all, one after another. Threads that write their first records side by side each
        // build the serializer's converters and contracts for the same types, and all but one throw theirs away:
        // some 40 ms of processor time, spent while the window opens and the first scene loads.
        Task.Run(() =>
        {
            AnalyticsClient.WarmUp();
            AbVariants.WarmUp();
            NativeMessage.Write(NativeMessage.VisibleChange, [new(NativeMessage.IsVisibleParameter, "1")]);
            _ = JsonMapper.FromJson<AnalyticsProfile>(JsonMapper.ToJson(new AnalyticsProfile()));
            then?.Invoke();
        });
        Task.Run(() => StringUtils.StringToBool(bool.TrueString) && StringUtils.StringToInt("0") == 0);
    }
}
