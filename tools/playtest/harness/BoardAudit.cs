using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>Compares what the board shows with what the fight holds. Between rounds the two must agree.</summary>
public static class BoardAudit
{
    private const float Tolerance = 0.01f;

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
        ];
    }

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
