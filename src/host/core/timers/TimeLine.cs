/// <summary>
/// A timer that calls back at every interval while it runs, and once at its end. Its dates are plain counters, in
/// whole seconds or in milliseconds, on the game clock or on the real one.
/// </summary>
public class TimeLine
{
    private long m_CurrentDate;

    // The clock reading at which the elapsed time is zero. A pause pushes it forward.
    private float m_RealTime;
    private int m_CallbackInterval;
    private long m_CallbackDate;
    private bool m_EndCalled;
    private bool m_UseRealTime;
    private bool m_UseMillisecond;
    private bool m_Pause;

    public TimeLine(
        ulong lineId,
        long currentDate,
        long beginDate,
        long duration,
        bool useRealTime,
        bool useMillisecond,
        Action<TimeLine>? callback
    ) => Init(lineId, currentDate, beginDate, duration, useRealTime, useMillisecond, callback);

    /// <summary>Raised for the interval ticks and for the end alike; <see cref="IsEnd"/> tells them apart.</summary>
    public event Action<TimeLine>? Callback;

    public ulong LineId { get; set; }

    public long BeginDate { get; set; }

    public long Duration { get; set; }

    public long EndDate { get; set; }

    /// <summary>In seconds, as of the last update.</summary>
    public float ElapseTime { get; set; }

    public bool Destroyed { get; set; }

    public long CurrentDate
    {
        get => m_CurrentDate + (long)(m_UseMillisecond ? ElapseTime * 1000 : ElapseTime);
        set
        {
            m_CurrentDate = value;
            m_RealTime = GetTime();
            ElapseTime = 0;
        }
    }

    /// <summary>The time between ticks; 0 for none. Setting it gives the first tick at once.</summary>
    public int CallbackInterval
    {
        get => m_CallbackInterval;
        set
        {
            m_CallbackInterval = Math.Max(value, 0);
            CallbackFun();
            m_CallbackDate = CurrentDate;
        }
    }

    public bool IsEnd => CurrentDate >= EndDate;

    public long Countdown => IsEnd ? 0 : EndDate - CurrentDate;

    public long Clockwise => IsEnd ? Duration : CurrentDate - BeginDate;

    public void Init(
        ulong lineId,
        long currentDate,
        long beginDate,
        long duration,
        bool useRealTime,
        bool useMillisecond,
        Action<TimeLine>? callback
    )
    {
        LineId = lineId;
        BeginDate = beginDate;
        Duration = duration;
        EndDate = beginDate + duration;
        Callback += callback;
        m_UseRealTime = useRealTime;
        m_UseMillisecond = useMillisecond;
        CurrentDate = currentDate;
        m_EndCalled = m_Pause = Destroyed = false;
    }

    public void RemoveCallback(Action<TimeLine> callback) => Callback -= callback;

    public void Pause() => m_Pause = true;

    public void Resume() => m_Pause = false;

    public void Destroy() => Destroyed = true;

    /// <summary>Starts counting again and calls back once. An end that was delivered is not delivered again.</summary>
    public void Reset()
    {
        CurrentDate = m_CallbackDate = m_CurrentDate;
        m_Pause = false;
        CallbackFun();
    }

    public float GetTime() => m_UseRealTime ? Time.RealNow : Time.Now;

    public float GetDeltaTime() => m_UseRealTime ? Time.RealDelta : Time.Delta;

    /// <summary>Gives at most one tick, so a timeline that has fallen behind catches up one interval a frame.</summary>
    public void Update()
    {
        if (m_Pause)
            m_RealTime += GetDeltaTime();
        ElapseTime = GetTime() - m_RealTime;

        if (!IsEnd)
        {
            if (m_CallbackInterval > 0 && CurrentDate - m_CallbackInterval >= m_CallbackDate)
            {
                m_CallbackDate += m_CallbackInterval;
                CallbackFun();
            }
        }
        else if (!m_EndCalled)
        {
            CallbackFun();
            m_EndCalled = true;
        }
    }

    private void CallbackFun()
    {
        try
        {
            Callback?.Invoke(this);
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
        }
    }
}
