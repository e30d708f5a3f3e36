/*
 * Finds the steps that bring a monster to where its attack area covers a target.
 * GetBestCanAttackSearchTo drives it: it sorts the targets by distance, keeps the nearest group
 * and hands them one by one to TryFindWayTo. That method works out the seats around a target and
 * tries them group by group, nearest first, until GetSearchWay yields a way. An empty way means
 * failure throughout, and the first way found wins. The grouping helpers expect lists already
 * sorted by the same distance.
 */
using TavrelFramework;

namespace Varnholt.Combat;

// A monster's way to a seat: a cell from which one of the nearest units it sees would be in its attack area.
public sealed partial class TargetSelectionAction
{
    /// <summary>The units that tie for the smallest distance, the one farthest along the seeker's way first.</summary>
    public static void GetMinPosGroup(
        CombatEntity ownerParent,
        List<CombatEntity> attackTargetsOrdered,
        Map map,
        List<CombatEntity> minBodys
    )
    {
        TakeNearest(attackTargetsOrdered, ownerParent, WalkingDistance, minBodys);
        // The sort by row below overrides this one, so this order shows only among units tied
        // there, and only as far as SortBy leaves equal items in place. For a seeker facing down
        // at (3,5), units at (2,2) and (4,2) both get (2,1) below; here they get (10,2) and
        // (10,4), which puts the left one first.
        minBodys.SortBy(
            ownerParent,
            static (unit, seeker) =>
            {
                var (dx, dy) = (unit.CellX - seeker.CellX, unit.CellY - seeker.CellY);
                return (dx * dx + dy * dy, unit.CellX);
            }
        );
        minBodys.SortBy(
            ownerParent,
            static (unit, seeker) =>
                FacesDown(seeker) ? (unit.CellY, Math.Abs(unit.CellX - seeker.CellX)) : (-unit.CellY, unit.CellX)
        );
    }

    /// <summary>The seats around one target, as pooled points. Only a seat's anchor cell has to be free.</summary>
    public static void GetCanSeatPoint(
        Map map,
        CombatEntity seatEntity,
        List<Point> ownerAttackMapPos,
        CombatEntity target,
        List<Point> allCanseatPoint
    )
    {
        allCanseatPoint.Clear();
        foreach (var reached in ownerAttackMapPos)
        {
            // Shifts the seeker so that the reached cell falls on the target. A seeker at (2,2)
            // that reaches (2,4) gets the seat (5,4) for a target at (5,6).
            var (x, y) = (seatEntity.CellX + target.CellX - reached.x, seatEntity.CellY + target.CellY - reached.y);
            // Tested with the seeker's size, and before the cell is indexed.
            if (!map.MapGrid.Contains(x, y, seatEntity.Width, seatEntity.Height))
                continue;

            var cell = map.MapGrid.Cells[x][y];
            // A cell filled by the seeker itself counts as free, so staying put can be a seat.
            // Equal cells in the attack area would give the same seat twice, hence the look-up.
            if ((!cell.IsFilld || cell.CombatEntitys.Contains(seatEntity)) && !Holds(allCanseatPoint, x, y))
                allCanseatPoint.Add(CombatPool.Singleton.GetPoint(x, y));
        }
    }

    /// <summary>The seats that tie for the smallest distance, the one farthest along the seeker's way first.</summary>
    public static void GetMinSeatGroup(CombatEntity ownerParent, List<Point> seatPointOrdered, List<Point> minSeats)
    {
        TakeNearest(seatPointOrdered, ownerParent, SeatDistance, minSeats);
        // Within one row, a seeker facing down prefers the larger x and others the smaller: of
        // (2,3) and (4,3), facing down puts (4,3) first.
        minSeats.SortBy(
            ownerParent,
            static (seat, seeker) => FacesDown(seeker) ? (seat.y, -seat.x) : (-seat.y, seat.x)
        );
    }

    /// <summary>As much of the path to a seat as the unit walks in one turn, as pooled points.</summary>
    public static void GetSearchWay(CombatEntity ownerParent, TileGrid tgrid, Point targetPoint, List<Point> searchWay)
    {
        searchWay.Clear();
        if (ownerParent.MaxMoveDistance == 0)
            return;

        using var loan = Borrowed.List(out List<Tile> path);
        var found = tgrid.FindPath(
            ownerParent.CellX,
            ownerParent.CellY,
            targetPoint.x,
            targetPoint.y,
            bContainLast: true,
            ownerParent.PathDirection,
            path
        );
        // A path shorter than the least move is refused: with a minimum of 3, a path of 2 steps
        // leaves the way empty.
        if (!found || path.Count < ownerParent.MinMoveDistance)
            return;

        // With a maximum of 3, a path of 5 steps gives its first 3 points, so the way may end
        // short of the seat.
        for (var step = 0; step < Math.Min(path.Count, ownerParent.MaxMoveDistance); step++)
            searchWay.Add(CombatPool.Singleton.GetPoint(path[step].X, path[step].Y));
    }

    /// <summary>
    /// Fills the way with pooled points. Only the nearest units are tried, even when none can be reached.
    /// </summary>
    public bool GetBestCanAttackSearchTo(List<CombatEntity> attackTargets, List<Point> searchWay)
    {
        searchWay.Clear();
        if (attackTargets.Count == 0)
            return false;
        if (SkillTable.Get(Creator.MainSkillId) is null)
        {
            Logger.Error(
                "[TargetSelectionAction:GetBestCanAttackSearchTo] "
                    + $"技能未找到 TabId={Creator.TabId},MainSkillId={Creator.MainSkillId} "
            );
            return false;
        }

        using var nearestLoan = Borrowed.List(out List<CombatEntity> nearest);
        // Reorders the caller's list in place. GetMinPosGroup depends on this order and on the
        // same distance function.
        attackTargets.SortBy(Creator, WalkingDistance);
        GetMinPosGroup(Creator, attackTargets, Grid.Map, nearest);

        // The cells reached from where the monster stands now, worked out once; GetCanSeatPoint
        // shifts them for each target.
        using var reachLoan = Borrowed.Points(out var reach);
        CombatHelper.CombatEntityPosToMapPos(
            Creator.AttackAreaBasedPos,
            Creator.CellX,
            Creator.CellY,
            Grid.Width,
            Grid.Height,
            CombatHelper.CombatFunPointGet,
            reach
        );

        var tiles = CombatMapGridHelper.MapGridToTileGrid(Grid, Creator);
        foreach (var target in nearest)
        {
            if (TryFindWayTo(target, reach, tiles, searchWay))
                return true;
        }
        return false;
    }

    private static bool FacesDown(CombatEntity unit) => unit.CampsFaceDirection == eCampsFaceDirection.Down;

    private static float WalkingDistance(CombatEntity unit, CombatEntity seeker)
    {
        var map = seeker.Context.Map;
        return CombatHelper.EntityDistance(seeker, unit, map.Width, map.Height, seeker.MoveDistanceType);
    }

    /// <summary>
    /// Measures from the centre of the seat's anchor cell, so seat (4,4) counts as (4.5,4.5), to
    /// the seeker's middle.
    /// </summary>
    private static float SeatDistance(Point seat, CombatEntity seeker) =>
        CombatHelper.PointDistance(seat.x + 0.5f, seat.y + 0.5f, seeker.Middle.X, seeker.Middle.Y);

    /// <summary>
    /// Compares coordinates, since two separate pooled points can stand for the same cell.
    /// </summary>
    private static bool Holds(List<Point> points, int x, int y)
    {
        foreach (var point in points)
        {
            if (point.Equals(x, y))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the leading items that tie with the first: distances 2, 2, 3 give the first two. It
    /// stops at the first larger distance, so an unsorted list would lose ties further on. An empty
    /// list gives an empty group.
    /// </summary>
    private static void TakeNearest<T>(
        List<T> ordered,
        CombatEntity seeker,
        Func<T, CombatEntity, float> distance,
        List<T> nearest
    )
    {
        nearest.Clear();
        foreach (var item in ordered)
        {
            if (distance(item, seeker) > distance(ordered[0], seeker))
                return;
            nearest.Add(item);
        }
    }

    private bool TryFindWayTo(CombatEntity target, List<Point> reach, TileGrid tiles, List<Point> way)
    {
        using var seatLoan = Borrowed.Points(out var seats);
        GetCanSeatPoint(Grid.Map, Creator, reach, target, seats);
        seats.SortBy(Creator, SeatDistance);

        while (seats.Count > 0)
        {
            using var nearestLoan = Borrowed.Points(out var nearestSeats);
            GetMinSeatGroup(Creator, seats, nearestSeats);
            // The group came from the front of the sorted seats, so cutting off that many removes
            // exactly its members and leaves each point in just one of the two borrowed lists. At
            // least one seat goes each round, which ends the loop.
            seats.RemoveRange(0, nearestSeats.Count);
            foreach (var seat in nearestSeats)
            {
                GetSearchWay(Creator, tiles, seat, way);
                if (way.Count > 0)
                    return true;
            }
        }
        return false;
    }
}
