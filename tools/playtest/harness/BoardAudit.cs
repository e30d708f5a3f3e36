using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>Compares what the board shows with what the fight holds. Between rounds the two must agree.</summary>
public static class BoardAudit
{
    private const float Tolerance = 0.01f;

    // The top bar's shadow may fall on the highest row in view; more than this share of a cell under the bar hides it.
    private const float ShareUnderTheBar = 0.2f;

    /// <summary>One line for each difference.</summary>
    public static IEnumerable<string> Differences(MapView board, CombatContext fight)
    {
        var shown = board.Actors.OfType<CombatActorView>().Where(view => !view.IsDead).Select(Describe);
        var held = fight.EntityManager.EntitysById.Values.Where(unit => unit.IsAlive).Select(Describe);
        var shownGraves = board
            .Actors.OfType<TombstoneView>()
            .Select(grave => $"grave of {grave.Guid} at {grave.GridPosition}");
        var heldGraves = fight
            .HeroEntitiesDic.Values.Where(hero => hero.IsDead)
            .Select(hero => $"grave of {hero.Guid} at {CellOf(hero)}");
        var shownDrops = board
            .Actors.OfType<DropItemView>()
            .Select(drop => $"{drop.Count} of item {drop.TabId} at {drop.GridPosition}");
        var heldDrops = CombatMod.Inst.Drop.DropItems.Select(drop =>
            $"{drop.count} of item {drop.tabId} at {new Point(drop.x, drop.y)}"
        );

        List<string> onBoard =
        [
            .. shown,
            .. shownGraves,
            .. shownDrops,
            $"red line at {board.GridView.CurWaringLinePos + 1}",
        ];
        List<string> inFight = [.. held, .. heldGraves, .. heldDrops, $"red line at {fight.Map.RedLine}"];
        return
        [
            .. onBoard.Except(inFight).Select(line => $"The board shows {line}."),
            .. inFight.Except(onBoard).Select(line => $"The fight holds {line}."),
            .. board
                .Actors.Where(IsAstray)
                .Select(view => $"{view.TabId} has come to rest beside {view.GridPosition}."),
            .. board
                .Actors.Where(view => IsHalfUnderTheTopBar(board, view))
                .Select(view => $"{view.TabId} at {view.GridPosition} is half hidden under the top bar."),
        ];
    }

    /// <summary>The layer that the floating numbers are shown on, while the combat window shows.</summary>
    public static Node? NumbersLayer() => Playtester.Look("CombatWindow/CombatText");

    /// <summary>
    /// Whether the top bar cuts the view's cells: part of them in view, and too much of them under it. A boss stands
    /// on more rows than its picture is tall, and the camera stops below its arena, so its cells would not say.
    /// </summary>
    private static bool IsHalfUnderTheTopBar(MapView board, ActorView view)
    {
        if (view is BossView || Playtester.Look("CombatWindow/Top/bg") is not UiNode { ActiveInHierarchy: true } band)
            return false;

        var bottom = ScreenHeightOf(board, view.GridPosition.y);
        var top = ScreenHeightOf(board, view.GridPosition.y + view.Height);
        var under = Math.Clamp(top - band.WorldRect.Y, 0, top - bottom);
        return under > ShareUnderTheBar * (top - bottom) && under < top - bottom;
    }

    private static float ScreenHeightOf(MapView board, float row) =>
        board
            .CameraControl.Camera.WorldToScreen(board.GridView.transform.ToWorld(board.GridView.TransformPoint(0, row)))
            .Y;

    private static bool IsAstray(ActorView view) =>
        !Tweens.IsTweening(view.transform) && Vector3.Distance(view.LocalPosition, view.CellPosition) > Tolerance;

    private static Point CellOf(CombatEntity unit) => new(unit.CellX, unit.CellY);

    private static string Describe(CombatActorView view) =>
        $"{view.TabId} #{view.Guid} at {view.GridPosition}"
        + (view is CombatBodyView body ? $" with {body.Blood.CurValue}/{body.Blood.MaxValue}" : "");

    private static string Describe(CombatEntity unit) =>
        $"{unit.TabId} #{unit.Guid} at {CellOf(unit)}"
        + (unit is ObstacleEntity ? "" : $" with {unit.GetCurHp}/{unit.GetMaxHp}");
}
