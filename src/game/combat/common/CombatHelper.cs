/*
 * Shared calculations on unit kinds, cells and distances, with no state of their own. Friend and
 * foe tests go through CampOf, which turns a unit's kind into the mask of its side. The cell
 * helpers can fill lists with pooled points, which the caller gives back through
 * CombatPointsRelease. The profession checks look units up in the running fight through CombatMod.
 */
namespace Varnholt.Combat;

/// <summary>Small computations: friend or foe, offsets into cells, distances, professions.</summary>
public static class CombatHelper
{
    /// <summary>
    /// A unit with no camp, such as an obstacle, gives an empty mask, so it is neither friend nor
    /// enemy of anything, not even of another obstacle.
    /// </summary>
    public static bool IsFriend(eCombatEntityType a, eCombatEntityType b) => b.HasAnyFlag(CampOf(a));

    public static bool IsEnemy(eCombatEntityType a, eCombatEntityType b) => b.HasAnyFlag(EnemiesOf(a));

    /// <summary>The kinds of unit that fight on the same side as this one; none for an obstacle.</summary>
    public static eCombatEntityType CampOf(eCombatEntityType type) =>
        type.HasAnyFlag(eCombatEntityType.Hero) ? eCombatEntityType.Hero
        : type.HasAnyFlag(eCombatEntityType.MonsterOrBoss) ? eCombatEntityType.MonsterOrBoss
        : 0;

    public static eCombatEntityType EnemiesOf(eCombatEntityType type) =>
        CampOf(type) switch
        {
            eCombatEntityType.Hero => eCombatEntityType.MonsterOrBoss,
            eCombatEntityType.MonsterOrBoss => eCombatEntityType.Hero,
            _ => 0,
        };

    /// <summary>
    /// The codes are combined with OR, so their order and repeats do not matter; an empty array
    /// gives 0.
    /// </summary>
    public static eSelectionModTypeMask GetSelectionCampTypeMask(int[] selectCamp)
    {
        eSelectionModTypeMask mask = 0;
        foreach (var code in selectCamp)
            mask |= SelectionCampTypeMaskEx.FromCode(code);
        return mask;
    }

    /// <summary>An offset that falls off the board lands on the nearest edge cell.</summary>
    public static void CombatEntityPosToMapPos(
        int baseX,
        int baseY,
        int selfX,
        int selfY,
        int maxWidth,
        int maxHeight,
        out int mapX,
        out int mapY
    )
    {
        // On a board 7 wide, base 5 plus offset 3 gives 8, which is cut to 6; a sum of -2 becomes
        // 0.
        mapX = Math.Max(Math.Min(baseX + selfX, maxWidth - 1), 0);
        mapY = Math.Max(Math.Min(baseY + selfY, maxHeight - 1), 0);
    }

    /// <summary>Places every offset. Near the edge of the board the result can repeat cells.</summary>
    public static void CombatEntityPosToMapPos(
        IReadOnlyList<Point> posListBasedSelf,
        int selfX,
        int selfY,
        int maxWidth,
        int maxHeight,
        Func<Point>? funPointGet,
        List<Point> posListBasedMap
    )
    {
        // The output must be a different list from the input, or this would empty the offsets
        // before they are read.
        posListBasedMap.Clear();
        for (var index = 0; index < posListBasedSelf.Count; index++)
        {
            var offset = posListBasedSelf[index];
            CombatEntityPosToMapPos(offset.x, offset.y, selfX, selfY, maxWidth, maxHeight, out var x, out var y);
            // Without a getter each point is newly made. With CombatFunPointGet the points are
            // pooled, and the caller owes them back.
            var point = funPointGet?.Invoke() ?? new Point();
            point.Set(x, y);
            posListBasedMap.Add(point);
        }
    }

    public static Point CombatFunPointGet() => CombatPool.Singleton.GetPoint();

    /// <summary>
    /// With bListPool set, the list itself goes back too, so the caller must not touch it
    /// afterwards.
    /// </summary>
    public static void CombatPointsRelease(List<Point> ptList, bool bListPool)
    {
        foreach (var point in ptList)
            CombatPool.Singleton.ReleasePoint(point);

        ptList.Clear();
        if (bListPool)
            ListPool<Point>.Release(ptList);
    }

    public static float PointDistance(float aX, float aY, float bX, float bY) =>
        MathF.Sqrt((aX - bX) * (aX - bX) + (aY - bY) * (aY - bY));

    /// <summary>
    /// The distance between the facing edges of two footprints. Where they overlap along an axis, the overlap counts
    /// as a gap.
    /// </summary>
    public static float EntityDistance(
        CombatEntity from,
        CombatEntity to,
        int maxWidth,
        int maxHeight,
        eMoveDistanceType moveType
    )
    {
        float dx = Gap(from.CellX, from.Width, to.CellX, to.Width, maxWidth);
        float dy = Gap(from.CellY, from.Height, to.CellY, to.Height, maxHeight);
        // With gaps of 3 and 4 the three measures give 7, 5 and 4.
        return moveType switch
        {
            eMoveDistanceType.RightAngle => dx + dy,
            eMoveDistanceType.DiagonalDirect => MathF.Sqrt(dx * dx + dy * dy),
            eMoveDistanceType.DiagonalAs1Step => MathF.Max(dx, dy),
            _ => float.MaxValue,
        };

        // Measures from the far edge of the lower anchor to the higher anchor. Anchor 2 with size
        // 2 ends at 3, so a unit at 5 is 2 away and a direct neighbour at 4 is 1 away. With size 3
        // it ends at 4, and a unit at 3, inside it, still counts as 1.
        static int Gap(int from, int fromSize, int to, int toSize, int boardSize) =>
            Math.Abs(from < to ? to - FarEdge(from, fromSize, boardSize) : from - FarEdge(to, toSize, boardSize));

        // A footprint that sticks out is cut at the board: anchor 5 with size 3 on 7 cells ends at
        // 6, not 7.
        static int FarEdge(int anchor, int size, int boardSize) =>
            size == 1 ? anchor : Math.Min(anchor + size, boardSize) - 1;
    }

    public static void GetPointsMaxMinXY(List<Point>? list, out int max_x, out int min_x, out int max_y, out int min_y)
    {
        // A null or empty list yields four zeros, the same as a single point at (0, 0).
        max_x = min_x = max_y = min_y = 0;
        if (list is not [var first, ..])
            return;

        (max_x, min_x, max_y, min_y) = (first.x, first.x, first.y, first.y);
        foreach (var point in list)
        {
            (max_x, min_x) = (Math.Max(max_x, point.x), Math.Min(min_x, point.x));
            (max_y, min_y) = (Math.Max(max_y, point.y), Math.Min(min_y, point.y));
        }
    }

    public static bool IsPastor(int guid, bool bIncludeMonster) =>
        (bIncludeMonster && MonsterProfessionType(guid, eProfessionType.Pastor))
        || HeroProfessionType(guid, eProfessionType.Pastor);

    /// <summary>
    /// Without a running fight or a hero of this guid the left side is null, which equals no
    /// profession, so the answer is false.
    /// </summary>
    public static bool HeroProfessionType(int guid, eProfessionType type) =>
        CombatMod.Inst.Comtext?.GetHero(guid)?.Profession == type;

    public static bool MonsterProfessionType(int guid, eProfessionType type) =>
        CombatMod.Inst.Comtext?.GetMonster(guid)?.Profession == type;
}
