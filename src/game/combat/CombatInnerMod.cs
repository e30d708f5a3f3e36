/*
 * Init brings up the pools, the command dispatch and the statistics before the two hubs, and
 * Update hands the same elapsed time to the command hub first and the operation hub second.
 */
namespace Varnholt.Combat;

/// <summary>Sets up the simulation's singletons and steps its two outgoing channels.</summary>
public sealed class CombatInnerMod : TSingleton<CombatInnerMod>
{
    public void Init()
    {
        Logger.Log("[CombatInnerMod:Init] success ...");
        CombatPool.Singleton.Init();
        EntityPool.Singleton.Init();
        CombatCmdDispatch.Singleton.Init();
        CombatStatistics.Singleton.Init();
        CombatCmdHubMod.Singleton.Init();
        CombatOperationHubMod.Singleton.Init();
    }

    public void Update(float deltTime)
    {
        CombatCmdHubMod.Singleton.Update(deltTime);
        CombatOperationHubMod.Singleton.Update(deltTime);
    }
}
