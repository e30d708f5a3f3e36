/// <summary>Drives the registered timelines from the frame loop, newest first.</summary>
public class TimerManager : IManager
{
    private readonly List<TimeLine?> timeLines = [];
    private bool mClearedDuringTick;

    public static TimerManager? Singleton => ManagerCenter.Singleton.Get<TimerManager>();

    private static TimerManager Registered =>
        Singleton ?? throw new InvalidOperationException("No timer manager has been registered yet.");

    public static void Register(TimeLine? timeLine) => Registered.timeLines.Add(timeLine);

    /// <summary>
    /// Starts a timeline, or answers the one that already has this id, unchanged. Id 0 takes a fresh id.
    /// </summary>
    public static TimeLine Register(
        ulong lineId,
        long currentDate,
        long beginDate,
        long duration,
        bool useRealTime,
        bool useMillisecond,
        Action<TimeLine>? callback
    )
    {
        if (lineId == 0)
            lineId = Tools.GetGuidUI64();
        if (GetTimerLine(lineId) is { } running)
            return running;

        var timeLine = new TimeLine(lineId, currentDate, beginDate, duration, useRealTime, useMillisecond, callback);
        Register(timeLine);
        return timeLine;
    }

    /// <param name="duration">In whole seconds.</param>
    public static TimeLine Register(long duration, Action<TimeLine>? callback, bool useRealTime = false) =>
        Register(0, 0, 0, duration, useRealTime, useMillisecond: false, callback);

    public static TimeLine Register(
        ulong lineId,
        long currentDate,
        long beginDate,
        long endDate,
        Action<TimeLine>? callback,
        bool useRealTime = false
    ) => Register(lineId, currentDate, beginDate, endDate - beginDate, useRealTime, useMillisecond: false, callback);

    public static TimeLine RegisterMsec(long duration, Action<TimeLine>? callback, bool useRealTime = false) =>
        Register(0, 0, 0, duration, useRealTime, useMillisecond: true, callback);

    /// <summary>
    /// Runs the action now and then every so many seconds of game time, until its id is unregistered.
    /// </summary>
    public static ulong RegisterPermanent(int interval, Action? action)
    {
        var timeLine = Register(long.MaxValue, _ => action?.Invoke());
        timeLine.CallbackInterval = interval;
        return timeLine.LineId;
    }

    public static void UnRegister(TimeLine? timeLine)
    {
        if (Singleton?.timeLines.Contains(timeLine) == true)
            timeLine?.Destroy();
    }

    public static void UnRegister(ulong lineId) => UnRegister(GetTimerLine(lineId));

    public static TimeLine? GetTimerLine(ulong lineId) => Singleton?.timeLines.Find(line => line?.LineId == lineId);

    /// <summary>Drops every timeline without calling back. From inside a callback, it also ends that tick.</summary>
    public static void Clear()
    {
        Registered.timeLines.Clear();
        Registered.mClearedDuringTick = true;
    }

    public void Init() { }

    public virtual void UnInit() { }

    public void Update()
    {
        mClearedDuringTick = false;
        for (var i = timeLines.Count - 1; i >= 0; i--)
        {
            var timeLine = timeLines[i];
            var isRunning = timeLine is { IsEnd: false, Destroyed: false };

            // One that has ended still gets this update: it may have been over before its first.
            if (timeLine is { Destroyed: false })
                timeLine.Update();
            if (mClearedDuringTick)
                return;
            if (!isRunning)
                timeLines.RemoveAt(i);
        }
    }
}
