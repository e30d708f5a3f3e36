using System.Collections;
using static Varnholt.GuideType;

namespace Varnholt;

/// <summary>The moments at which the battle and the windows call on the tutorial.</summary>
public sealed class GuideTrigger
{
    private static bool Closed => GuideMod.Inst.Closed;

    private static GuideBuilder Builder => GuideMod.Builder;

    public void SelectHeroShowCreator(UISelectHeroComp deployBar, Button start)
    {
        if (Closed)
            return;

        Builder.AutoStart(start);
        Builder.CreateHero(deployBar);
        Builder.StartBattleClick(start);
    }

    public void OnCombatBottomShowCreator(MapView mapView, Button forward, Button stand)
    {
        Builder.ForwardClick(mapView, forward);
        Builder.StandClick(mapView, stand);
    }

    public void OnMapCreateSuccTrigger(MapView mapView) => Builder.DragHero(mapView);

    public void OnGameSceneFadeEndTrigger() =>
        Execute(AutoStart, CreateHero10004, ClickStartBattle, CreateHero10003, CreateHero10005, CreateHero10006);

    /// <summary>A round has been played and the action bar is back.</summary>
    public void OnCombatBottomShowEndTrigger()
    {
        // A fight that is over takes no more orders, so the step could not be done.
        if (Game.Singleton.MapView is not { IsEndCombat: true })
            Execute(DragWarrior, DragBerserker, ClickForward, ClickStand);
    }

    /// <summary>Starts the first of a window's steps that is still to do, as soon as its target is in reach.</summary>
    public void CreateUIGuide(string windowName)
    {
        if (GuideTable.rows.Find(row => row.CreateTime == windowName && Builder.CanBuild(row.ID, out _)) is { } step)
            MethodManager.Singleton!.DoCoroutine(BuildOnTarget(step));
    }

    /// <summary>
    /// The end of a step gives input back to the open windows only, so one that hides gets it back here.
    /// </summary>
    public void OnUIHide(string path)
    {
        if (!Closed && UIManager.GetWindow<WWindow>(path) is { IsAlive: true } window)
            GuideHelper.SetUIRaycasterMask(window.transform, toGuide: false);
    }

    private static void Execute(params ReadOnlySpan<GuideType> steps)
    {
        foreach (GuideType step in steps)
            GuideMod.Inst.Execute(step);
    }

    private static IEnumerator BuildOnTarget(GuideRow row)
    {
        Node? target;
        while ((target = Node.FindByTag(row.TriggerObj)) is null || !GuideHelper.IsInReach(target))
            yield return null;

        // Meanwhile the player may have moved on, or another search may have found the same target.
        if (!Builder.CanBuild(row.ID, out _))
            yield break;

        if (row.ObjType == GuideRow.ToggleTarget)
            Builder.CreateToggleClick(row, target.Get<Toggle>());
        else if (row.ObjType == GuideRow.ButtonTarget)
            Builder.CreateButtonClick(row, target.Get<Button>());
    }
}
