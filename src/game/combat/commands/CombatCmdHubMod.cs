namespace Varnholt.Combat;

/// <summary>
/// The one channel through which records leave the simulation. Until the first round opens they are delivered at
/// once; from then on each operation fills a frame, and the oldest frame moves one step in every update.
/// </summary>
public sealed partial class CombatCmdHubMod : TSingleton<CombatCmdHubMod>
{
    private readonly ObjectPool<CombatCmdHubData> DataPool = new(null, frame => frame.Reset());
    private readonly List<CombatCmdHubData> mCmdDatas = [];

    // A drag or a swap can set off skills before it opens its frame.
    private readonly List<CombatCmd> mHeldForNextFrame = [];
    private bool mFrameDispatchStart;
    private CombatCmdHubData? mCurData;

    /// <summary>Some frame has not reached the playback yet.</summary>
    public bool HasQueuedFrames => mCmdDatas.Count > 0;

    public void Init()
    {
        mFrameDispatchStart = false;
        Logger.Log("[CombatInnerMod]->[CombatCmdHubMod:Init] success ...");
    }

    /// <summary>Opens a new frame.</summary>
    public void Start()
    {
        mFrameDispatchStart = true;
        mCurData = DataPool.Get();
        mCmdDatas.Add(mCurData);

        foreach (var held in mHeldForNextFrame)
            mCurData.AddCmd(held);
        mHeldForNextFrame.Clear();
    }

    public void AddCmd(CombatCmd cmd)
    {
        if (mFrameDispatchStart)
        {
            AddToFrame(cmd);
            return;
        }

        CommandFacade.OnPreCommand?.Invoke(cmd.PoolType, cmd);
        CommandFacade.OnCommand?.Invoke(cmd.PoolType, cmd);
    }

    public void AddCmdToFirst(CombatCmd cmd)
    {
        if (mCurData is { IsOpen: true })
            mCurData.AddCmdToFirst(cmd);
        else
            mHeldForNextFrame.Insert(0, cmd);
    }

    public void Update(float deltTime)
    {
        if (mCmdDatas is not [var oldest, ..])
            return;

        oldest.Update();
        if (oldest.State != eCmdDispatchState.Complete)
            return;

        if (mCurData == oldest)
            mCurData = null;
        mCmdDatas.Remove(oldest);
        DataPool.Release(oldest);
    }

    /// <summary>Drops everything that has not been delivered.</summary>
    public void Dispose()
    {
        foreach (var frame in mCmdDatas)
            DataPool.Release(frame);

        mCmdDatas.Clear();
        mCurData = null;
        HubMessage.Release(mHeldForNextFrame);
        Logger.Log("[CombatInnerMod]->[CombatCmdHubMod:Dispose] success ...");
    }

    public void Reset()
    {
        mFrameDispatchStart = false;
        Dispose();
    }

    private void AddToFrame(CombatCmd cmd)
    {
        if (mCurData is { IsOpen: true })
            mCurData.AddCmd(cmd);
        else
            mHeldForNextFrame.Add(cmd);
    }
}
