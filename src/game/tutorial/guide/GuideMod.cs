namespace Varnholt;

/// <summary>The tutorial: it remembers the finished steps, and lets those that exist run one at a time.</summary>
public sealed class GuideMod : ModelBase<GuideMod>
{
    private const string Key = "GuideData";

    // Both outlive a battle, so a step whose moment did not come in its own level gets it in a later one.
    private readonly List<GuideExcute> mGuiders = [];
    private readonly Queue<int> mExecutes = [];

    public static GuideBuilder Builder { get; } = new();
    public static GuideTrigger Trigger { get; } = new();
    public static GuideBubble Bubble { get; } = new();

    public GuideDB DB { get; private set; } = new();

    /// <summary>Whether the tutorial is switched off.</summary>
    public bool Closed { get; set; }

    public override void Init() => Load();

    public void Load()
    {
        DB = PrefsManager.Singleton.LoadObject<GuideDB>(Key) ?? new GuideDB();
        AnalyseSave();
    }

    /// <summary>Forgets the chains that have to be played again from their first step.</summary>
    public void AnalyseSave()
    {
        if (DB.Count == 0)
            return;

        foreach (GuideRow end in GuideTable.rows.Where(row => row.EndsChain && !IsConfirmed(row)))
            ForgetChain(end);
        Save();
    }

    public void Save() => PrefsManager.Singleton.SaveObject(DB, Key);

    public void Regist(GuideExcute? step)
    {
        if (step is not null && !Closed)
            mGuiders.Add(step);
    }

    /// <summary>Whether the step is neither done nor waiting already.</summary>
    public bool Can(GuideRow row) => !Closed && DB.CanAdd(row.ID) && FindStep(row.ID) is null;

    public void Execute(GuideType type) => Execute((int)type);

    /// <summary>
    /// Runs a step whose moment has come, after the steps that asked before it and after a running plot. The step that
    /// is running is shown again.
    /// </summary>
    public void Execute(int id)
    {
        if (Closed || FindStep(id) is not { } step || !step.IsTrigger())
            return;

        if (!IsHead(id))
            mExecutes.Enqueue(id);
        if (IsHead(id))
            PlotMod.Inst.SetOnFinished(step.Execute);
    }

    public void Finish(GuideExcute? step)
    {
        if (Closed || mGuiders.Count == 0 || step is null)
            return;

        if (IsHead(step.Id))
            mExecutes.Dequeue();
        mGuiders.Remove(step);
        DB.Add(step.Id);
        if (step.Def.Next <= 0)
            Save();
        if (mExecutes.TryPeek(out int next))
            Execute(next);
    }

    public int GetCount(int id) => Closed ? 0 : DB.GetCounter(id);

    public void AddCount(int id)
    {
        if (Closed)
            return;

        DB.AddCounter(id);
        Save();
    }

    private bool IsConfirmed(GuideRow end) =>
        DB.Contains(end.ID) && (end.LevelMinSave <= 0 || ChapterData.Inst.IsPass(end.LevelMin));

    private void ForgetChain(GuideRow end)
    {
        DB.Remove(end.ID);
        for (GuideRow? row = end; row is { Pre: >= 1 }; row = GuideTable.Get(row.Pre))
            DB.Remove(row.Pre);
    }

    private GuideExcute? FindStep(int id) => mGuiders.Find(step => step.Id == id);

    private bool IsHead(int id) => mExecutes.TryPeek(out int head) && head == id;
}
