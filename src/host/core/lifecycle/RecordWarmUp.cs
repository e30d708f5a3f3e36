using TavrelFramework;

/// <summary>
/// Has other threads write, once each and for nothing, the kinds of record that the first frames write: a message to
/// a native host, an analytics event and the A/B variants. The JSON serialiser learns each shape the first time,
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
        // some 40 ms of processor time, spent while the window opens and the first scene loads. They go in the order
        // that the main thread needs them: the window's focus, in the first frame's events, is told to the native
        // host before the launcher's first step writes an analytics event. The serialiser's first record takes the
        // longest by far, and a main thread that asks for a shape while this thread is still learning it waits.
        Task.Run(() =>
        {
            NativeMessage.Write(NativeMessage.VisibleChange, [new(NativeMessage.IsVisibleParameter, "1")]);
            AnalyticsClient.WarmUp();
            AbVariants.WarmUp();
            _ = JsonMapper.FromJson<AnalyticsProfile>(JsonMapper.ToJson(new AnalyticsProfile()));
            then?.Invoke();
        });
        Task.Run(() => StringUtils.StringToBool(bool.TrueString) && StringUtils.StringToInt("0") == 0);
    }
}
