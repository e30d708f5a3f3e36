/*
 * Attaching lets the unit register its behaviours through AddBehaviours, then attaches them in
 * that order, which rounds follow too. Detaching empties the map, so the next attach registers
 * them afresh and a Dispose in between reaches none.
 */
namespace Varnholt.Combat;

public abstract partial class CombatEntity
{
    /// <summary>Passes the moments of a unit's life on to its behaviours, of which it holds one per type.</summary>
    protected sealed class BehaviourController : IDisposable
    {
        private readonly OrderedDictionary<Type, ICombatEntityBehaviour> mActiveBehaviours = [];

        /// <summary>
        /// Keyed by runtime type: a second behaviour of the same type throws, as would attaching
        /// twice without a detach.
        /// </summary>
        public void Add(ICombatEntityBehaviour behaviour) => mActiveBehaviours.Add(behaviour.GetType(), behaviour);

        public void HandleEntityAttach(CombatEntity entity)
        {
            entity.AddBehaviours(this);
            foreach (var (_, behaviour) in mActiveBehaviours)
                behaviour.HandleEntityAttach(entity);
        }

        public void HandleEntityDetach()
        {
            // Backwards, so a behaviour is detached before those registered ahead of it.
            for (var index = mActiveBehaviours.Count - 1; index >= 0; index--)
                mActiveBehaviours.GetAt(index).Value.HandleEntityDetach();
            mActiveBehaviours.Clear();
        }

        public void DoUpdateRound(int round)
        {
            foreach (var (_, behaviour) in mActiveBehaviours)
                behaviour.DoUpdateRound(round);
        }

        public void Dispose()
        {
            foreach (var (_, behaviour) in mActiveBehaviours)
                behaviour.Dispose();
            mActiveBehaviours.Clear();
        }
    }
}
