namespace Varnholt;

/// <summary>What a victory and a defeat share: the first step after the last round.</summary>
public abstract class CombatProcedureEnding : CombatProcedure
{
    protected MapView mMapView = null!;

    /// <summary>Locks the board, and closes the windows from which the decided fight could still be changed.</summary>
    protected void CloseTheFight()
    {
        mMapView.CanMoveHero = false;
        UIManager.HideWindow(UIType.CombatSettingWindow);
        UIManager.HideWindow(UIType.ReviveWindow);
        EventHandler.Execute(GameEvents.ViewCombatBalance);
    }
}
