/*
 * Listens to the results of combat operations and turns the two that report a blocked line move
 * into guide bubbles on the board given to Init.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Lets a hero explain, in a bubble, why the squad cannot go forward.</summary>
public sealed class DispatchOpRet : TSingleton<DispatchOpRet>
{
    public MapView MapView { get; private set; } = null!;

    public void Init(MapView mapView)
    {
        MapView = mapView;
        RegEvent(true);
        Logger.Log("[GameView]->[DispatchOpRet:Init] success ...");
    }

    public void RegEvent(bool bReg)
    {
        // Removed before it is added, so that repeated registration leaves one subscription;
        // removing an absent handler does nothing.
        CombatRetFacade.OnRet -= OnRet;
        if (bReg)
            CombatRetFacade.OnRet += OnRet;
    }

    public void OnRet(CombatRetult ret)
    {
        switch (ret)
        {
            case { Code: CombatResultCode.LineMoveMonsterResist }:
                GuideMod.Bubble.TriggerBubble(MapView, GuideType.KillMosterMove, MapView.Helper.RandomHero());
                break;
            // Matches only a result that carries an integer, which goes where the case above
            // passes a random hero.
            case CombatIntRet { Code: CombatResultCode.LineMoveHeroResist } blocked:
                GuideMod.Bubble.TriggerBubble(MapView, GuideType.CantMove, blocked.IntParam);
                break;
        }
    }
}
