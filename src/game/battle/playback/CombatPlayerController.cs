namespace Varnholt;

/// <summary>
/// The playback's clock. The builders fill the timeline of the newest round at a cursor, which can move backwards; the
/// rounds are played strictly one after another, each from time 0.
/// </summary>
public sealed class CombatPlayerController
{
    private readonly ObjectPool<RoundTimeline> mProcedureMapPool = new(null, round => round.Clear());
    private readonly Queue<RoundTimeline> mRoundQueue = [];
    private RoundTimeline mProcedureMap = null!;
    private RoundTimeline? mProcedureExecute;
    private bool mbStart;
    private float mDuration;

    public bool IsPause { get; set; }
    public float Speed => 1;

    /// <summary>The build cursor, in seconds from the start of the round being built.</summary>
    public float BuildTime { get; set; }

    /// <summary>The start time of the latest step of the round being built, which may lie beyond the cursor.</summary>
    public float EndTime => mProcedureMap.EndTime;

    public bool IsPlayListEmpty => mRoundQueue.Count == 0 && mProcedureExecute is null or { IsEmpty: true };

    /// <summary>Opens the timeline of a new round.</summary>
    public void Start()
    {
        mbStart = true;
        BuildTime = 0;
        mProcedureMap = mProcedureMapPool.Get();
        mRoundQueue.Enqueue(mProcedureMap);
    }

    public void OnAddProcedure(float time, CombatProcedure p) => mProcedureMap.Add(time, p);

    /// <summary>Places a step at the cursor, and moves the cursor on by its duration.</summary>
    public void AddProcedure(CombatProcedure p, float duration = 0)
    {
        OnAddProcedure(BuildTime, p);
        AddDelayTime(duration);
    }

    /// <summary>Places a step at a time of its own, and leaves the cursor where it is.</summary>
    public void InsertProcedure(CombatProcedure p, float time) => OnAddProcedure(time, p);

    public void AddDelayTime(float duration) => BuildTime += duration;

    public void Pause(bool pause) => IsPause = pause;

    /// <summary>Runs the steps that fall due in this frame.</summary>
    /// <returns>Whether the playback is running and has nothing left to show.</returns>
    public bool Execute(float dt)
    {
        if (IsPause || !mbStart)
            return false;

        mDuration += Speed * dt;
        if (mProcedureExecute is null && mRoundQueue.TryDequeue(out mProcedureExecute))
            mDuration = 0;
        while (!IsPause && mProcedureExecute is not null && mProcedureExecute.TryTakeDue(mDuration, out var step))
            Run(step, dt);
        if (mProcedureExecute is { IsEmpty: true })
            EndRoundInPlay();
        return IsPlayListEmpty;
    }

    /// <summary>Drops everything that is queued or in play.</summary>
    public void Clear()
    {
        mbStart = IsPause = false;
        mDuration = 0;
        while (mRoundQueue.TryDequeue(out var round))
            mProcedureMapPool.Release(round);
        EndRoundInPlay();
    }

    // A step that fails is skipped: the steps after it are the ones that give the player the board back.
    private static void Run(CombatProcedure step, float dt)
    {
        try
        {
            step.Process(dt);
        }
        catch (Exception exception)
        {
            Logger.Exception(exception);
        }
        CombatPlayerPool.ReleaseProcedure(step);
    }

    private void EndRoundInPlay()
    {
        if (mProcedureExecute is not null)
            mProcedureMapPool.Release(mProcedureExecute);
        mProcedureExecute = null;
    }
}
