/*
 * Offers one delegate slot for each kind of command, called before the playback gets the same
 * record. In its StepPre state CombatCmdHubData raises an event for each record, and
 * CombatCmdDispatch casts the record and calls the slot of its type. An empty slot is skipped. The
 * slots are static, so a subscriber stays until it removes itself.
 */
namespace Varnholt.Combat;

/// <summary>The typed records of the first step of delivery. Subscribers only read them.</summary>
public static class CombatClientEventFacadePre
{
    /// <summary>
    /// Join with += and leave with -=, as a plain assignment would drop the other subscribers.
    /// Records are pooled: copy the values you need and do not keep the record. A new slot also
    /// needs an entry in the dispatcher's Routes.
    /// </summary>
    public static Action<CombatCmdMapCreateSuccess>? OnMapCreate { get; set; }
    public static Action<CombatCmdMapInitSuccess>? OnMapInit { get; set; }
    public static Action<CombatCmdAddBody>? OnAddBody { get; set; }
    public static Action<CombatCmdMapRedLineMove>? OnMapRedLineMove { get; set; }
    public static Action<CombatCmdAllMoveDir>? OnBodyMoveDir { get; set; }
    public static Action<CombatCmdWaitRound>? OnWaitRound { get; set; }
    public static Action<CombatCmdWaySearch>? OnBodySearchWay { get; set; }
    public static Action<CombatCmdSpellRelease>? OnSpellRelease { get; set; }
    public static Action<CombatCmdActionPointEffect>? OnActionPointEffect { get; set; }
    public static Action<CombatCmdTurnRoundStart>? OnOneTurnRoundStart { get; set; }
    public static Action<CombatCmdCampRoundStart>? OnCampRoundStart { get; set; }
    public static Action<CombatCmdCampRoundEnd>? OnCampRoundEnd { get; set; }
    public static Action<CombatCmdTurnRoundEnd>? OnOneTurnRoundEnd { get; set; }
    public static Action<CombatCmdBallance>? OnBallance { get; set; }
    public static Action<CombatCmdTurnEmpty>? OnTurnEmpty { get; set; }
    public static Action<CombatCmdMonsterSign>? OnMonsterSign { get; set; }
}
