/*
 * Links the events of CommandFacade, which name a command by string, to the typed slots of the two
 * facades. Init subscribes the two handlers. CombatCmdHubData raises each event with a record's
 * PoolType and the record itself; the handler looks up the Route of that name, which casts the
 * record and calls the slot.
 */
using After = Varnholt.Combat.CombatClientEventFacade;
using Pre = Varnholt.Combat.CombatClientEventFacadePre;

namespace Varnholt.Combat;

/// <summary>Turns the hub's untyped deliveries into calls of the typed facades.</summary>
public sealed class CombatCmdDispatch : TSingleton<CombatCmdDispatch>
{
    /// <summary>
    /// The key is the name of the slot's command type and has to equal the record's PoolType:
    /// Pre.OnMapCreate takes a CombatCmdMapCreateSuccess, so its key is that name. Two entries for
    /// one command type would make ToDictionary throw when the class is first used.
    /// </summary>
    private static readonly Dictionary<string, Route> Routes = new[]
    {
        Route.To(() => Pre.OnMapCreate, () => After.OnMapCreate),
        Route.To(() => Pre.OnMapInit, () => After.OnMapInit),
        Route.To(() => Pre.OnAddBody, () => After.OnAddBody),
        Route.To(() => Pre.OnMapRedLineMove, () => After.OnMapRedLineMove),
        Route.To(() => Pre.OnBodyMoveDir, () => After.OnBodyMoveDir),
        Route.To(() => Pre.OnWaitRound, () => After.OnWaitRound),
        Route.To(() => Pre.OnBodySearchWay, () => After.OnBodySearchWay),
        Route.To(() => Pre.OnSpellRelease, () => After.OnSpellRelease),
        Route.To(() => Pre.OnActionPointEffect, () => After.OnActionPointEffect),
        Route.To(() => Pre.OnOneTurnRoundStart, () => After.OnOneTurnRoundStart),
        Route.To(() => Pre.OnCampRoundStart, () => After.OnCampRoundStart),
        Route.To(() => Pre.OnCampRoundEnd, () => After.OnCampRoundEnd),
        Route.To(() => Pre.OnOneTurnRoundEnd, () => After.OnOneTurnRoundEnd),
        Route.To(() => Pre.OnBallance, () => After.OnBallance),
        Route.To(() => Pre.OnTurnEmpty, () => After.OnTurnEmpty),
        Route.To(() => Pre.OnMonsterSign, () => After.OnMonsterSign),
    }.ToDictionary(route => route.Name);

    public void Init()
    {
        // Removing a handler that is not there does nothing, so Init may be called again; without
        // the removal a second call would deliver each record twice.
        CommandFacade.OnPreCommand -= OnPreCommand;
        CommandFacade.OnPreCommand += OnPreCommand;
        CommandFacade.OnCommand -= OnCommand;
        CommandFacade.OnCommand += OnCommand;
    }

    /// <summary>
    /// A name without a route is dropped silently, and so is a record whose slot has no subscriber.
    /// </summary>
    public void OnPreCommand(string cmdName, CombatCmd dispathCmd) =>
        Routes.GetValueOrDefault(cmdName)?.PreStep(dispathCmd);

    /// <summary>
    /// Comes after the whole frame has had its first step. Once the frame is Complete its Reset no
    /// longer releases the records, so giving them back falls to the receiver.
    /// </summary>
    public void OnCommand(string cmdName, CombatCmd dispathCmd) =>
        Routes.GetValueOrDefault(cmdName)?.AfterStep(dispathCmd);

    /// <summary>The two deliveries of one kind of command.</summary>
    private sealed record Route(string Name, Action<CombatCmd> PreStep, Action<CombatCmd> AfterStep)
    {
        // The facades are read at each delivery, because their subscribers come and go.
        public static Route To<T>(Func<Action<T>?> pre, Func<Action<T>?> after)
            where T : CombatCmd => new(typeof(T).Name, cmd => pre()?.Invoke((T)cmd), cmd => after()?.Invoke((T)cmd));
    }
}
