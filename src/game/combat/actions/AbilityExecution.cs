namespace Varnholt.Combat;

/// <summary>One use of an ability: a pooled child of the acting unit until <see cref="EndExecute"/>.</summary>
public abstract class AbilityExecution : Entity
{
    public AbilityEntity? AbilityEntity { get; private set; }
    public CombatEntity OwnerEntity =>
        GetParent<CombatEntity>() ?? throw new InvalidOperationException("The action has ended.");

    public override void Init(object? initData) => AbilityEntity = initData as AbilityEntity;

    public virtual void EndExecute()
    {
        Destroy(this);
        EntityPool.Singleton.ReleaseAction(this);
    }
}
