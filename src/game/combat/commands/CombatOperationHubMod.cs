/*
 * Queues refused operations as they happen and hands them to CombatRetFacade.OnRet in the next
 * Update, oldest first.
 */
namespace Varnholt.Combat;

/// <summary>Tells the battle scene, once a frame, why operations were refused.</summary>
public sealed class CombatOperationHubMod : TSingleton<CombatOperationHubMod>
{
    private readonly Queue<CombatRetult> mOpList = new(64);

    public void Init() => Logger.Log("[CombatInnerMod]->[CombatOperationHubMod:Init] success ...");

    public void OnRetCode(CombatResultCode code, int param)
    {
        var result = new CombatIntRet();
        result.Init(code, param);
        mOpList.Enqueue(result);
    }

    public void Update(float deltTime)
    {
        // Results that a listener queues go out in this same loop; with no listener, results are
        // dropped.
        while (mOpList.TryDequeue(out var result))
            CombatRetFacade.OnRet?.Invoke(result);
    }
}
