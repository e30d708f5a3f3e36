namespace Varnholt;

/// <summary>The story: it shows each group of lines once, when its moment comes.</summary>
public sealed class PlotMod : ModelBase<PlotMod>
{
    private const string Key = "PlotData";

    private Action? mOnFinished;

    public PlotDB DB { get; private set; } = new();

    /// <summary>Whether the story is switched off.</summary>
    public bool Closed { get; set; }

    /// <summary>Whether a group is being shown.</summary>
    public bool Running { get; private set; }

    public override void Init() => Load();

    public void Load()
    {
        DB = PrefsManager.Singleton.LoadObject<PlotDB>(Key) ?? new PlotDB();
        DB.Ids?.RemoveAll(IsUnconfirmed);
    }

    public void Save() => PrefsManager.Singleton.SaveObject(DB, Key);

    public void EnterdLobby(int level) => OnTrigger(PlotTriggerPoint.EnterdLobby, level);

    public void BattleBegin(int level) => OnTrigger(PlotTriggerPoint.BattleBegin, level);

    public void BattleEnd(int level) => OnTrigger(PlotTriggerPoint.BattleEnd, level);

    public void OnMonsterBorth(int monsterTabId) => OnTrigger(PlotTriggerPoint.MonsterBorth, monsterTabId);

    public void OnTrigger(PlotTriggerPoint point, int param)
    {
        PlotRow? first = PlotTable.rows.Find(row => row.TriggerPoint == (int)point && row.TriggerParam == param);
        if (first is not null && DB.CanAdd(first.Group))
            Execute(first.Group);
    }

    public void Execute(int groupId)
    {
        if (Closed)
            return;

        Running = true;
        new UISequeue().Add<PlotWindow>(UIType.PlotWindow, groupId).Add(() => Finish(groupId)).Do();
        LogEvent.Plot(groupId, isFinished: false);
    }

    public void Finish(int groupId)
    {
        if (Closed)
            return;

        DB.Add(groupId);
        Save();

        Action? onFinished = mOnFinished;
        mOnFinished = null;
        Running = false;
        onFinished?.Invoke();
        LogEvent.Plot(groupId, isFinished: true);
    }

    /// <summary>
    /// Runs an action once when the running group ends, in place of any other; with none running, now.
    /// </summary>
    public void SetOnFinished(Action? onFinished)
    {
        if (Running)
            mOnFinished = onFinished;
        else
            onFinished?.Invoke();
    }

    private static bool IsUnconfirmed(int groupId) =>
        PlotTable.rows.Find(row => row.Group == groupId) is { } first && !ChapterData.Inst.IsPass(first.SaveParam);
}
