namespace Varnholt.Combat;

/// <summary>How far a round frame has been delivered.</summary>
public enum eCmdDispatchState
{
    Wait = 0,
    StepPre = 1,
    StepAfter = 2,
    Complete = 3,
}

/// <summary>The records of one player operation. All reach the statistics before any reaches the playback.</summary>
public sealed class CombatCmdHubData
{
    private readonly List<CombatCmd> mCmdList = [];

    public eCmdDispatchState State { get; private set; }

    /// <summary>No consumer has seen the frame yet, so it can still take records.</summary>
    public bool IsOpen => State <= eCmdDispatchState.StepPre;

    public void AddCmd(CombatCmd cmd) => mCmdList.Add(cmd);

    public void AddCmdToFirst(CombatCmd cmd) => mCmdList.Insert(0, cmd);

    public void Update()
    {
        switch (State)
        {
            case eCmdDispatchState.Wait:
                State = eCmdDispatchState.StepPre;
                break;
            case eCmdDispatchState.StepPre:
                State = eCmdDispatchState.StepAfter;
                for (var index = 0; index < mCmdList.Count; index++)
                    CommandFacade.OnPreCommand?.Invoke(mCmdList[index].PoolType, mCmdList[index]);
                break;
            case eCmdDispatchState.StepAfter:
                State = eCmdDispatchState.Complete;
                for (var index = 0; index < mCmdList.Count; index++)
                    CommandFacade.OnCommand?.Invoke(mCmdList[index].PoolType, mCmdList[index]);
                break;
        }
    }

    /// <summary>Empties the frame. Records that the playback never got go back to their pools.</summary>
    public void Reset()
    {
        if (State != eCmdDispatchState.Complete)
            HubMessage.Release(mCmdList);

        mCmdList.Clear();
        State = eCmdDispatchState.Wait;
    }
}
