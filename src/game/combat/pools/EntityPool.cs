/*
 * Lends out units, abilities and actions from three pools. Init defines them and must run before
 * anything is taken. The caller names the pool on the way out and the object's own PoolType names
 * it on the way back, so the two must agree for an object to be reused. Only actions are stocked
 * in advance.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>The pools of units, abilities and actions, each named after its class.</summary>
public sealed class EntityPool : SharedLibary.TSingleton<EntityPool>
{
    /// <summary>
    /// Counts for each ability class separately, not for all of them together.
    /// </summary>
    private const int AbilityCapacity = 128;

    private readonly PrecisePooler mCombatEntityPool = new();
    private readonly PrecisePooler mAbilityPool = new();
    private readonly PrecisePooler mActionPool = new();
    private bool mIsFilled;

    public void Init()
    {
        // Defining the pools twice would also stock the actions twice.
        if (mIsFilled)
            return;

        mIsFilled = true;
        DefineUnits();
        DefineAbilities();
        DefineActions();
    }

    /// <summary>
    /// T may be a base class of the pooled one, but a name from an unrelated class makes the cast
    /// throw.
    /// </summary>
    public T GetCombatEntity<T>(string name)
        where T : CombatEntity => (T)mCombatEntityPool.Get(name);

    public T GetAbility<T>(string name)
        where T : AbilityEntity => (T)mAbilityPool.Get(name);

    public T GetAction<T>(string name)
        where T : AbilityExecution => (T)mActionPool.Get(name);

    public void ReleaseCombatEntity(CombatEntity entity) => mCombatEntityPool.Release(entity.PoolType, entity);

    public void ReleaseAbility(AbilityEntity ability) => mAbilityPool.Release(ability.PoolType, ability);

    public void ReleaseAction(AbilityExecution action) => mActionPool.Release(action.PoolType, action);

    private void DefineUnits()
    {
        // Define builds one instance of the class to read its PoolType, so the constructor has to
        // work before the unit is given any data.
        mCombatEntityPool.Define<HeroBody>(16);
        mCombatEntityPool.Define<MonsterBody>(64);
        mCombatEntityPool.Define<ObstacleEntity>(64);
        mCombatEntityPool.Define<MechanismBody>(8);
    }

    private void DefineAbilities()
    {
        mAbilityPool.Define<MotionDirectionAbility>(AbilityCapacity);
        mAbilityPool.Define<MotionInitPostionAbility>(AbilityCapacity);
        mAbilityPool.Define<MotionRePostionAbility>(AbilityCapacity);
        mAbilityPool.Define<MotionSwapAbility>(AbilityCapacity);
        mAbilityPool.Define<PatrolAbility>(AbilityCapacity);
        mAbilityPool.Define<SpellAbility>(AbilityCapacity);
        mAbilityPool.Define<TargetSelectionAbility>(AbilityCapacity);
        mAbilityPool.Define<TurnRoundAbility>(AbilityCapacity);
    }

    private void DefineActions()
    {
        MakeActionPool<MotionDirectionAction>();
        MakeActionPool<MotionInitPostionAction>();
        MakeActionPool<MotionRePostionAction>();
        MakeActionPool<MotionSwapAction>();
        MakeActionPool<PatrolAction>();
        MakeActionPool<SpellAction>();
        MakeActionPool<TargetSelectionAction>();

        // Every unit holds a turn action for the whole round.
        MakeActionPool<TurnRoundAction>(capacity: 128, count: 128);
    }

    /// <summary>
    /// Unless told otherwise, four actions of a class are ready after Init, and further ones are
    /// built on demand.
    /// </summary>
    private void MakeActionPool<T>(int capacity = 32, int count = 4)
        where T : AbilityExecution, new() => mActionPool.Define<T>(capacity, count);
}
