namespace Varnholt.Combat;

/// <summary>Something that follows a unit through a fight.</summary>
public interface ICombatEntityBehaviour : IDisposable
{
    /// <summary>Called at the start of each of the unit's own turns.</summary>
    void DoUpdateRound(int round);

    void HandleEntityAttach(CombatEntity entity);

    void HandleEntityDetach();
}
