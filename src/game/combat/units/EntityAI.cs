namespace Varnholt.Combat;

/// <summary>The seat of a unit's own decisions. The turn rules make them all, so it only knows its unit.</summary>
public sealed class EntityAI : ICombatEntityBehaviour
{
    public CombatEntity? Entity { get; private set; }

    public void DoUpdateRound(int round) { }

    public void HandleEntityAttach(CombatEntity entity) => Entity = entity;

    public void HandleEntityDetach() => Entity = null;

    public void Dispose() => Entity = null;
}
