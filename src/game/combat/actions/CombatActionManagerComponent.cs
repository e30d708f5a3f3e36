/*
 * Takes a pooled action and makes it a child of the unit that acts.
 */
namespace Varnholt.Combat;

/// <summary>Makes the actions of the fight's units.</summary>
public sealed class CombatActionManagerComponent : Component
{
    public T CreateAction<T>(string actionPoolName, CombatEntity combatEntity)
        where T : ActionExecution
    {
        var action = combatEntity.CreateChildInit(actionPoolName, EntityPool.Singleton.GetAction<T>(actionPoolName));
        // Fire and Grid go through Creator, so it is set before handing out.
        action.Creator = combatEntity;
        return action;
    }
}
