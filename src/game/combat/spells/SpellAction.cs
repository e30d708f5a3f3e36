/*
 * Turns a skill id and the chosen units into a finished cast. ApplySpell looks up the row, AimAt
 * fills mExplicitTargets with the units that are really reached, and Cast packs these with a
 * pooled SpellInfo and a release record for CastSpell. Reach is tested in one of three ways: by a
 * ray for directional skills, by walking the paths of a path area, or not at all. The collections
 * are kept between uses, so each use must first clear what the last one left.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>
/// One use of a skill: it finds out which of the chosen targets the skill really reaches, then casts it.
/// </summary>
public sealed class SpellAction : ActionExecution
{
    private readonly RayCastClosestCallback mRayCastClosestCallback = new();
    private readonly HashSet<CombatEntity> mEntitySets = [];
    /// <summary>
    /// Keyed by unit so that each is aimed at once; the order of adding is the order in which the
    /// cast receives them.
    /// </summary>
    private readonly OrderedDictionary<CombatEntity, SpellExplicitTargets> mExplicitTargets = [];
    private readonly SpellCastingOptions mOptions = new();

    // The targets of this action's earlier casts, all over by now, to be aimed again.
    private readonly List<SpellExplicitTargets> mSpareTargets = [];

    public void PreProcess() => Fire(ActionPointType.PreSpellReleaseStart);

    public void PostProcess() => Fire(ActionPointType.OnSpellReleaseEnd);

    /// <summary>Plays the whole cast, and every cast that it sets off, before it returns.</summary>
    public void ApplySpell(int skill, List<CombatEntity> canAttackTargets)
    {
        PreProcess();

        // Marked cells go off whether or not anybody is in reach.
        if (
            FindCastableRow(skill) is { } row
            && (canAttackTargets.Count > 0 || PathOf(row) == eSpellPathType.MarkedCells)
        )
            Cast(row, canAttackTargets);
        // Reached also when no row was found or nobody was in reach, so the start point is still
        // followed by its end point.
        PostProcess();
    }

    private static eSpellPathType PathOf(SkillRow row) => (eSpellPathType)row.PathType;

    /// <summary>
    /// Returns null, after logging, for an unknown skill and for a directional one with marked
    /// cells; ApplySpell then casts nothing.
    /// </summary>
    private static SkillRow? FindCastableRow(int skill)
    {
        if (SkillTable.Get(skill) is not { } row)
            Logger.Error($"[SpellAction:ApplySpell] Get Skill Config Error, Skill={skill}");
        else if (row.IsDirectional > 0 && PathOf(row) == eSpellPathType.MarkedCells)
            Logger.Error(
                $"[SpellAction:ApplySpell]@策划 点位类型技能(PathType==4)不支持指向性技能，请检查IsDirectional, Skill={skill}"
            );
        else
            return row;
        return null;
    }

    private void Cast(SkillRow row, List<CombatEntity> chosen)
    {
        var release = CombatCmdHubMod.MakeSpellRelease(Creator.Guid, row.ID, row.IsTrigger, Creator.CombatBodyType);
        // Comes before mOptions.Init, which copies the targets found here into its own list.
        AimAt(chosen, row, release);

        var info = CombatPool.Singleton.GetLogic<SpellInfo>(nameof(SpellInfo));
        info.Init(row, release);
        mOptions.Init(mExplicitTargets.Values, release, SpellCastFlags.None);
        // The hub gets the release before the hits are in it; the cast goes on filling the same
        // object.
        Hub.OnSpellRelease(release);
        Creator.Spells.CastSpell(info, mOptions);
        // The cast is over by now, and the object may be handed out again, so nothing may use info
        // after this.
        CombatPool.Singleton.ReleaseLogic(info);

        // A triggered skill leaves the caster's last selection as it was.
        if (row.IsTrigger <= 0)
            Creator.SetLastSelectionEntities(chosen);
    }

    private void AimAt(List<CombatEntity> chosen, SkillRow row, CombatCmdSpellRelease release)
    {
        // The spell has emptied only its own list; the dictionary still holds the aimed objects,
        // which are collected here before Clear would drop them.
        mSpareTargets.AddRange(mExplicitTargets.Values);
        mExplicitTargets.Clear();
        var followsPaths = row.IsDirectional <= 0 && SkillAreaTable.IsPathArea(Creator.AttackAreaFile);
        var hasFollowedPaths = false;
        foreach (var unit in chosen)
        {
            // The caster itself is aimed at directly, even in a path area.
            if (unit != Creator && followsPaths)
            {
                // One walk covers the whole chosen list, so further units must not start it again,
                // or their hits would be counted twice.
                if (!hasFollowedPaths)
                    AimAlongPaths(chosen, row, release);
                hasFollowedPaths = true;
            }
            else if (unit == Creator || row.IsDirectional <= 0 || HasClearShot(unit, row, release))
            {
                EventHandler.Execute(GameEvents.SpellRelease, Creator.Guid, unit.Guid, row.ID);
                AddExplicitTarget(unit);
            }
        }
    }

    private void AddExplicitTarget(CombatEntity unit)
    {
        if (mExplicitTargets.ContainsKey(unit))
            return;
        if (mSpareTargets.Count == 0)
        {
            mExplicitTargets.Add(unit, new SpellExplicitTargets(Creator, unit));
            return;
        }
        var aimed = mSpareTargets[^1];
        mSpareTargets.RemoveAt(mSpareTargets.Count - 1);
        aimed.Aim(Creator, unit);
        mExplicitTargets.Add(unit, aimed);
    }

    // A shot that is not clear is recorded where it meets the obstacle.
    private bool HasClearShot(CombatEntity target, SkillRow row, CombatCmdSpellRelease release)
    {
        var (ray, from, to) = (mRayCastClosestCallback, Creator.Middle, target.Middle);
        mEntitySets.Clear();
        mEntitySets.Add(target);
        ray.Init(Creator, mEntitySets, row, Grid.Width, Grid.Height);
        WorldMod.Singleton.WorldRayCast(Creator.Context.WorldComponent.World, ray, from.X, from.Y, to.X, to.Y);

        // A blocked target appears in the release with its stop, but false keeps AimAt from adding
        // it, so it is not struck.
        if (ray.Hit)
            release
                .AddTarget(target)
                .StopAt(CombatCmdHubMod.MakeSpellBlock(ray.CombatEntityUserData, ray.Point.X, ray.Point.Y));
        return !ray.Hit;
    }

    private void AimAlongPaths(List<CombatEntity> chosen, SkillRow row, CombatCmdSpellRelease release)
    {
        // A line and marked cells find their own victims later, among all that were chosen.
        if (PathOf(row) is eSpellPathType.Line or eSpellPathType.MarkedCells)
        {
            // For a line these are the only units it may hit; for marked cells they give the first
            // marks.
            foreach (var unit in chosen)
                AddExplicitTarget(unit);
            return;
        }

        release.StreamPath = ListPool<List<Point>>.Get();
        foreach (var path in SkillAreaTable.GetPaths(Creator.AttackAreaFile) ?? [])
        {
            if (path.Count > 0)
                release.StreamPath.Add(Trace(path, chosen));
        }
    }

    /// <summary>
    /// Gives the cells that one path runs through, and counts a hit for each chosen unit met on the
    /// way. An empty cell, or one off the map, is listed once, an occupied one once per unit. For
    /// an empty cell A, a passable unit in B and a blocker in C the result is A, B, C, Zero.
    /// </summary>
    private List<Point> Trace(IReadOnlyList<Point> path, List<CombatEntity> chosen)
    {
        var stream = ListPool<Point>.Get();
        using var loan = Borrowed.List(out List<CombatEntity> units);
        for (var step = 0; step < path.Count; step++)
        {
            var place = new Point(Creator.CellX + path[step].x, Creator.CellY + path[step].y);
            units.Clear();
            Grid.GetCell(place.x, place.y)?.AliveCombatEntitys(units);
            if (units.Count == 0)
                stream.Add(place);

            foreach (var unit in units)
            {
                stream.Add(place);
                // Tested before the hit is counted, so a blocking unit is not struck by this path
                // even if it was chosen.
                if (unit.IsBlockSpell)
                {
                    // Added only when the path was blocked; one that runs to its end has no such
                    // last point.
                    stream.Add(Point.Zero);
                    return stream;
                }
                if (chosen.Contains(unit))
                    CountHit(unit);
            }
        }
        return stream;
    }

    // However often the paths meet a unit, it is struck once.
    private void CountHit(CombatEntity unit)
    {
        // The first meeting adds the unit and later ones only count: three meetings give one
        // target and raise VirtualHitCount by two.
        if (mExplicitTargets.TryGetValue(unit, out var known))
            known.VirtualHitCount++;
        else
            AddExplicitTarget(unit);
    }
}
