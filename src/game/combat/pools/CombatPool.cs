/*
 * Lends out components, command records and logic objects from three pools, and takes them back
 * for reuse. Init defines the pools, so it comes before any Get. Each pool is registered under the
 * PoolType of its class; a Get method is given that name by the caller, while a Release method
 * reads it from the object itself. Commands and logic objects are stocked in advance, components
 * are built when they are asked for.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>The pools of components, command records and short-lived logic objects. They outlive every fight.</summary>
public sealed class CombatPool : SharedLibary.TSingleton<CombatPool>
{
    // The pools are sized for a crowded board on which every unit strikes a few targets in one round.
    private const int Units = 72;
    /// <summary>
    /// 72 * 4 = 288 records for each command type that uses it.
    /// </summary>
    private const int Hits = Units * 4;
    /// <summary>
    /// 72 * 8 = 576, given to each component class separately and not shared between them.
    /// </summary>
    private const int UnitComponents = Units * 8;

    private readonly PrecisePooler mComponentPool = new();
    private readonly PrecisePooler mCommandPool = new();
    private readonly PrecisePooler mLogicPool = new();
    private bool mIsFilled;

    public void Init()
    {
        // The pools outlive a fight, so a repeated call must not define them again or stock them a
        // second time.
        if (mIsFilled)
            return;

        mIsFilled = true;
        DefineLogicObjects();
        DefineComponents();
        DefineCommands();
        PresizeLists();
    }

    /// <summary>A record with every field at its default.</summary>
    public T GetCommand<T>(string name)
        where T : CombatCmd
    {
        // The cast throws if the name belongs to a pool of another class, so the name and T have
        // to match.
        var command = (T)mCommandPool.Get(name);
        // The reset is done on the way out, so a reused record and a newly built one start alike.
        command.Init();
        return command;
    }

    /// <summary>Takes back a record that the caller has disposed.</summary>
    public void ReleaseCommand(IPoolable item) => mCommandPool.Release(item.PoolType, item);

    public T GetComponent<T>(string name)
        where T : Component => (T)mComponentPool.Get(name);

    /// <summary>
    /// The object's PoolType picks the pool, so it must stay the same for as long as the object
    /// lives.
    /// </summary>
    public void ReleaseComponent(Component com) => mComponentPool.Release(com.PoolType, com);

    public T GetLogic<T>(string name)
        where T : class, IPoolable => (T)mLogicPool.Get(name);

    /// <summary>
    /// Once released, the object may be handed to the next caller, so nobody may go on using a
    /// reference to it.
    /// </summary>
    public void ReleaseLogic(IPoolable item) => mLogicPool.Release(item.PoolType, item);

    /// <summary>A point that still holds the coordinates of its last use.</summary>
    public Point GetPoint() => GetLogic<Point>(PoolName<Point>.Value);

    public Point GetPoint(int x, int y)
    {
        var point = GetPoint();
        // Both coordinates are overwritten, since a reused point still carries its old ones.
        point.Set(x, y);
        return point;
    }

    public void ReleasePoint(Point pt) => ReleaseLogic(pt);

    private static void PresizeLists()
    {
        Presize<Point>(1024);
        Presize<CombatEntity>(64);
        Presize<CombatCmdBuff>(8);
        Presize<CombatCmdPoint>(2048);
        Presize<CombatCmdAttribute>(32);

        // Borrowing a list of the wanted capacity and returning it at once leaves it with the list
        // pool, so the cost of growing is paid here and not in the middle of a round.
        static void Presize<T>(int capacity) => ListPool<T>.Release(ListPool<T>.Get(capacity));
    }

    private void DefineLogicObjects()
    {
        // The count is what is built now, the capacity is what the pool is defined with: 2048
        // points are ready at the start under a capacity of 20000.
        MakeLogicPool<Point>(capacity: 20000, count: 2048);
        MakeLogicPool<ChooseLogic>(capacity: 4, count: 1);
        MakeLogicPool<ChooseCompareInfo>(capacity: 64, count: 64);
        MakeLogicPool<SpellInfo>(capacity: 4, count: 4);
        MakeLogicPool<FreshTriggerCell>(capacity: 16, count: 16);
    }

    private void DefineComponents()
    {
        // No count is passed for components, so the only instance built here is the one that
        // PoolName asks for its PoolType.
        mComponentPool.Define<AttributeComponent>(UnitComponents);
        mComponentPool.Define<ChildrenComponent>(UnitComponents);
        mComponentPool.Define<EventComponent>(UnitComponents);
        mComponentPool.Define<MotionComponent>(UnitComponents);
        mComponentPool.Define<ActionPointComponent>(UnitComponents);
        mComponentPool.Define<ColliderComponent>(UnitComponents);
        mComponentPool.Define<MapComponent>(UnitComponents);
        mComponentPool.Define<SceneObjectComponent>(UnitComponents);
        mComponentPool.Define<CombatActionManagerComponent>(1);
        mComponentPool.Define<PlayerInputManagerComponent>(1);
        mComponentPool.Define<UpdateComponent>(1);
        mComponentPool.Define<WorldComponent>(1);
        mComponentPool.Define<FreshMonsterComponent>(1);
    }

    private void DefineCommands()
    {
        MakeCmdPool<CombatCmdMapCreateSuccess>(4, count: 1);
        MakeCmdPool<CombatCmdMapRedLineMove>(4, count: 1);
        MakeCmdPool<CombatCmdBody>(Units);
        MakeCmdPool<CombatCmdMapInitSuccess>(4, count: 1);
        MakeCmdPool<CombatCmdAddBody>(Units);
        MakeCmdPool<CombatCmdMove>(Units);
        MakeCmdPool<CombatCmdWaitRound>(4, count: 1);
        MakeCmdPool<CombatCmdAllMoveDir>(4, count: 1);
        MakeCmdPool<CombatCmdWaySearch>(Units);
        MakeCmdPool<CombatCmdSpellRelease>(Units);
        MakeCmdPool<CombatCmdBuff>(Hits);
        MakeCmdPool<CombatTriggerEffect>(Hits);
        MakeCmdPool<CombatCmdEffectDamage>(Hits);
        MakeCmdPool<CombatCmdSpellTarget>(Hits);
        MakeCmdPool<CombatCmdSpellEffect>(Hits);
        // 288 * 8 = 2304 records, all built during Init because no count is given.
        MakeCmdPool<CombatCmdActionPoint>(Hits * 8);
        MakeCmdPool<CombatCmdActionPointEffect>(Hits * 8);
        MakeCmdPool<CombatCmdSpellStrikeFly>(8);
        MakeCmdPool<CombatCmdSpellBlock>(Hits);
        MakeCmdPool<CombatCmdCampRoundStart>(8, count: 4);
        MakeCmdPool<CombatCmdCampRoundEnd>(8, count: 4);
        MakeCmdPool<CombatCmdTurnRoundStart>(8, count: 4);
        MakeCmdPool<CombatCmdTurnRoundEnd>(8, count: 4);
        MakeCmdPool<CombatCmdRound>(8, count: 2);
        MakeCmdPool<CombatCmdBallance>(4, count: 1);
        MakeCmdPool<CombatCmdPoint>(1024);
        MakeCmdPool<CombatCmdAttribute>(Hits * 4);
        MakeCmdPool<CombatCmdTurnEmpty>(8);
        MakeCmdPool<CombatCmdFrameData>(32);
        MakeCmdPool<CombatCmdMonsterSign>(32);
    }

    private void MakeLogicPool<T>(int capacity, int count)
        where T : class, IPoolable, new() => mLogicPool.Define<T>(capacity, count);

    /// <summary>
    /// Without a count the pool is filled to its capacity: CombatCmdBuff gets 288 records at once,
    /// while a call with 4 and count 1 builds a single one.
    /// </summary>
    private void MakeCmdPool<T>(int capacity, int? count = null)
        where T : CombatCmd, new() => mCommandPool.Define<T>(capacity, count ?? capacity);
}
