/*
 * Listens to the fight's client events and turns them into playback. A round start opens a new
 * timeline in the controller, the records that follow go to the plain or the spell builder, which
 * place steps on it, and the round end empties the list of kinds. Building shows nothing by
 * itself: the steps run later, when Update drives the controller. Init has to come first, to fill
 * the pools and subscribe, and SetUp has to give the builders a board before a round's records
 * arrive.
 */
namespace Varnholt.Combat;

/// <summary>
/// The playback's entry. The fight plays a round at once and reports it as records; this hands each record to a
/// builder of timed steps, and remembers the round's kinds of record for the builders' rules of overlap.
/// </summary>
public sealed class CombatPlayer : TSingleton<CombatPlayer>
{
    private readonly CombatPlayerController mCtrl = new();
    private readonly CombatPlayerBuilder mBuilder = new();
    private readonly CombatPlayerSpellBuilder mSpellBuilder = new();
    /// <summary>
    /// PoolType of the records in order of arrival, emptied at the round's end. Names are kept
    /// rather than the records, since those go back to their pool during playback.
    /// </summary>
    private readonly List<string> mCmdOrder = [];

    public CombatPlayerController Controller => mCtrl;

    public void Init()
    {
        // The pools are filled before subscribing, because a handler asks for steps as soon as its
        // event comes.
        CombatPlayerPool.Singleton.InitProcedure();
        RegEvent(true);
        Logger.Log("[CombatPlayer] Init Ok");
    }

    public void RegEvent(bool bReg)
    {
        // Removing first keeps a repeated RegEvent(true) from attaching the handlers twice, which
        // would build each record twice. Removing a handler that is not attached does nothing.
        Unsubscribe();
        if (bReg)
            Subscribe();
    }

    /// <summary>Binds the playback to the board of a new fight.</summary>
    public void SetUp(MapView mapView)
    {
        mBuilder.SetUp(mapView);
        mSpellBuilder.SetUp(mapView);
        // Steps still queued hold views of the board before, so they are dropped. The controller
        // then stands still until the next Start.
        mCtrl.Clear();
    }

    /// <summary>Opens a new round.</summary>
    public void Start()
    {
        mCtrl.Start();
        mBuilder.OnStart();
        mSpellBuilder.OnStart();
    }

    public void Update(float deltTime) => mCtrl.Execute(deltTime);

    public void Pause(bool bPause) => mCtrl.Pause(bPause);

    public void Stop() => mCtrl.Clear();

    public void OnCombatCmd(CombatCmd cmd) => mCmdOrder.Add(cmd.PoolType);

    /// <summary>
    /// Whether the record before the one being built is of a kind, passing over those of another kind.
    /// </summary>
    public bool LastIs(string poolType, string exculdeType)
    {
        // With the kinds [A, B, B], LastIs(A, B) steps back over both Bs and returns true. The
        // walk stops at index 0, so that entry is compared even if it is of the excluded kind. An
        // empty list gives index -1 and false.
        var index = mCmdOrder.Count - 1;
        while (index > 0 && mCmdOrder[index] == exculdeType)
            index--;
        return index >= 0 && mCmdOrder[index] == poolType;
    }

    /// <summary>Whether this round has had a record of a kind before the one being built.</summary>
    public bool Exist(string poolType) => mCmdOrder.Contains(poolType);

    private void Subscribe()
    {
        CombatClientEventFacade.OnMapCreate += OnMapCreate;
        CombatClientEventFacade.OnMapInit += OnMapInit;
        CombatClientEventFacade.OnAddBody += OnAddBody;
        CombatClientEventFacade.OnMapRedLineMove += OnMapRedLineMove;
        CombatClientEventFacade.OnBodyMoveDir += OnBodyMoveDir;
        CombatClientEventFacade.OnWaitRound += OnWaitRound;
        CombatClientEventFacade.OnBodySearchWay += OnBodySearchWay;
        CombatClientEventFacade.OnSpellRelease += OnSpellRelease;
        CombatClientEventFacade.OnActionPointEffect += OnActionPointEffect;
        CombatClientEventFacade.OnCampRoundStart += OnCampRoundStart;
        CombatClientEventFacade.OnCampRoundEnd += OnCampRoundEnd;
        CombatClientEventFacade.OnOneTurnRoundStart += OnOneTurnRoundStart;
        CombatClientEventFacade.OnOneTurnRoundEnd += OnOneTurnRoundEnd;
        CombatClientEventFacade.OnBallance += OnBallance;
        CombatClientEventFacade.OnTurnEmpty += OnTurnEmpty;
        CombatClientEventFacade.OnMonsterSign += OnMonsterSign;
    }

    /// <summary>
    /// Has to name the same events as Subscribe: one left out here would gain a second handler at
    /// the next RegEvent(true).
    /// </summary>
    private void Unsubscribe()
    {
        CombatClientEventFacade.OnMapCreate -= OnMapCreate;
        CombatClientEventFacade.OnMapInit -= OnMapInit;
        CombatClientEventFacade.OnAddBody -= OnAddBody;
        CombatClientEventFacade.OnMapRedLineMove -= OnMapRedLineMove;
        CombatClientEventFacade.OnBodyMoveDir -= OnBodyMoveDir;
        CombatClientEventFacade.OnWaitRound -= OnWaitRound;
        CombatClientEventFacade.OnBodySearchWay -= OnBodySearchWay;
        CombatClientEventFacade.OnSpellRelease -= OnSpellRelease;
        CombatClientEventFacade.OnActionPointEffect -= OnActionPointEffect;
        CombatClientEventFacade.OnCampRoundStart -= OnCampRoundStart;
        CombatClientEventFacade.OnCampRoundEnd -= OnCampRoundEnd;
        CombatClientEventFacade.OnOneTurnRoundStart -= OnOneTurnRoundStart;
        CombatClientEventFacade.OnOneTurnRoundEnd -= OnOneTurnRoundEnd;
        CombatClientEventFacade.OnBallance -= OnBallance;
        CombatClientEventFacade.OnTurnEmpty -= OnTurnEmpty;
        CombatClientEventFacade.OnMonsterSign -= OnMonsterSign;
    }

    private void Play<T>(T cmd, Action<CombatPlayerController, T> build)
        where T : CombatCmd
    {
        // The kind is noted only after building, because Exist and LastIs ask about earlier
        // records. In the other order, a round's first walk would find itself and be treated as a
        // later one.
        build(mCtrl, cmd);
        OnCombatCmd(cmd);
    }

    // The board builds itself, and shows the units that are placed before the start, from the fight's events.
    private void OnMapCreate(CombatCmdMapCreateSuccess cmd) => OnCombatCmd(cmd);

    private void OnMapInit(CombatCmdMapInitSuccess cmd) => OnCombatCmd(cmd);

    private void OnAddBody(CombatCmdAddBody cmd)
    {
        // Only units that join dynamically get a step; the others are just noted.
        if (cmd.IsDynamic)
            mBuilder.BuildAddStaticBody(mCtrl, cmd);
        OnCombatCmd(cmd);
    }

    private void OnOneTurnRoundStart(CombatCmdTurnRoundStart cmd)
    {
        // The new timeline has to be open before building, or the start's steps would land in the
        // round before.
        Start();
        Play(cmd, mBuilder.BuildTurnRoundStart);
    }

    private void OnOneTurnRoundEnd(CombatCmdTurnRoundEnd cmd)
    {
        mBuilder.BuildTurnRoundEnd(mCtrl, cmd);
        // Not sent through Play, since its kind would be wiped here anyway. The next round's
        // overlap rules thus see nothing of this one.
        mCmdOrder.Clear();
    }

    private void OnMapRedLineMove(CombatCmdMapRedLineMove cmd) => Play(cmd, mBuilder.BuildMapRedLineMove);

    private void OnBodyMoveDir(CombatCmdAllMoveDir cmd) => Play(cmd, mBuilder.BuildBodyMoveDir);

    private void OnWaitRound(CombatCmdWaitRound cmd) => Play(cmd, mBuilder.BuildWaitRound);

    private void OnBodySearchWay(CombatCmdWaySearch cmd) => Play(cmd, mBuilder.BuildSearchWay);

    private void OnSpellRelease(CombatCmdSpellRelease cmd) => Play(cmd, mSpellBuilder.BuildSpellRelease);

    private void OnActionPointEffect(CombatCmdActionPointEffect cmd) => Play(cmd, mBuilder.BuildActionPointEffect);

    private void OnCampRoundStart(CombatCmdCampRoundStart cmd) => Play(cmd, mBuilder.BuildCampRoundStart);

    private void OnCampRoundEnd(CombatCmdCampRoundEnd cmd) => Play(cmd, mBuilder.BuildCampRoundEnd);

    private void OnBallance(CombatCmdBallance cmd) => Play(cmd, mBuilder.BuildBalance);

    private void OnTurnEmpty(CombatCmdTurnEmpty cmd) => Play(cmd, mBuilder.BuildTurnEmpty);

    private void OnMonsterSign(CombatCmdMonsterSign cmd) => Play(cmd, mBuilder.BuildMonsterSign);
}
