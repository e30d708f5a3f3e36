/*
 * Places the steps for a spell's impact, choosing the way of delivery by the skill's path type.
 * Flying spells work out a hit time ahead of the build cursor from distance or path position, and
 * move the cursor on only once the targets are placed; other spells hit at the cursor itself. All
 * ways meet in AddEffectAndBuff, which turns a target's effects into damage, buff, trigger and
 * fire pillar steps at the given time. Knock-backs use it too, once for each of their frames.
 */
using static Varnholt.CombatPlayerConst;
using static Varnholt.CombatPlayerPool;

namespace Varnholt.Combat;

// How a released spell reaches its targets, and what it does to them.
public sealed partial class CombatPlayerSpellBuilder
{
    private static bool TryGetSecondsPerCell(SkillRow skill, out float seconds)
    {
        // FlySpeed is a time, in milliseconds per cell: 100 gives 0.1 s per cell. A missing bullet
        // row counts as 0 and is refused like a zero value, since every hit time is multiplied by
        // it.
        seconds = (SkillBulletTable.Get(skill.BulltsId)?.FlySpeed ?? 0).TimeMsToS();
        if (seconds <= 0)
            Logger.Error($"[CombatPlayerBuilder:]有子弹但飞行速度是0，可能是一个错误的配置, Skill={skill.ID}");
        return seconds > 0;
    }

    private void BuildHits(CombatActorView creator, SkillRow skill, CombatCmdSpellRelease cmd)
    {
        // The path type is a plain number in the skill's row; a value without a case of its own is
        // handled as a normal hit.
        switch ((eSpellPathType)skill.PathType)
        {
            case eSpellPathType.Projectile or eSpellPathType.Line:
                BuildBullets(creator, skill, cmd);
                break;
            case eSpellPathType.AlongPaths:
                BuildPathBullets(creator, skill, cmd);
                break;
            case eSpellPathType.MarkedCells:
                BuildPathPoint(creator, skill, cmd);
                break;
            default:
                BuildNormalHit(creator, skill, cmd);
                break;
        }
    }

    private void BuildBullets(CombatActorView creator, SkillRow skill, CombatCmdSpellRelease cmd)
    {
        if (!TryGetSecondsPerCell(skill, out var secondsPerCell))
            return;

        var longestFlight = 0f;
        foreach (var hit in cmd.Targets)
        {
            var target = ViewOf(hit.Target);
            // A blocked bullet ends at its blocker, so the hit is shown there and the target gets
            // neither a hit nor effects.
            var block = hit.IsBlock ? hit.Blocker : null;
            var flight = AddBullet(creator, skill, hit, block, secondsPerCell);
            var hitTime = BuildTime + flight;
            longestFlight = Math.Max(longestFlight, flight);

            if (block is not null && !TryAddBlockHit(skill, block, hitTime))
                return;
            if (block is null && target is not null)
                AddHit(skill, creator, target, hit.Effects, hitTime);
            BuildSpellStrikeFly(skill, creator, target, hit.SpellStrikeFly, hitTime);
            // Line spells fire one bullet after another. With an interval of 0.1 and three
            // targets, and no knock-back, they start at 0, 0.1 and 0.2.
            if ((eSpellPathType)skill.PathType == eSpellPathType.Line)
                AddDelay(RepeatingFireInterval);
        }
        // Flights overlap, so the cursor waits for the longest one, not for their sum.
        AddDelay(longestFlight);
    }

    /// <returns>The seconds that the bullet flies.</returns>
    private float AddBullet(
        CombatActorView creator,
        SkillRow skill,
        CombatCmdSpellTarget hit,
        CombatCmdSpellBlock? block,
        float secondsPerCell
    )
    {
        var grid = mMapView.GridView;
        var goal = block is null ? new Vector2(hit.TargetCenterX, hit.TargetCenterY) : new(block.BlockX, block.BlockY);
        var end = block is null
            ? grid.GetGridPos(goal.X, goal.Y)
            : CombatProcedureSpellBullets.BlockPosition(grid, skill, block);
        // Measured in cells from the caster's centre: from (2, 1) to (5, 5) is 5 cells, which at
        // 0.1 s per cell takes 0.5 s. The same figure times the bullet and its hit, so the two
        // stay together.
        var flight = Vector2.Distance(new(creator.CenterX, creator.CenterY), goal) * secondsPerCell;
        AddFor(GetProcedure<CombatProcedureSpellBullets>().Init(creator, skill, flight, end));
        return flight;
    }

    private bool TryAddBlockHit(SkillRow skill, CombatCmdSpellBlock block, float hitTime)
    {
        // An id above 0 names a unit, which must have a view. Otherwise no unit did the blocking,
        // and the hit is shown with a null blocker.
        var blocker = block.Blocker > 0 ? ViewOf(block.Blocker) : null;
        if (block.Blocker > 0 && blocker is null)
        {
            Logger.Error($"[CombatPlayerBuilder:BuildSpellRelease] Find Obstacle Blocker Error, Guid={block.Blocker}");
            return false;
        }
        AddAt(GetProcedure<CombatProcedureSpellOnHit>().InitBlock(skill, block, blocker), hitTime);
        return true;
    }

    private void BuildPathBullets(CombatActorView creator, SkillRow skill, CombatCmdSpellRelease cmd)
    {
        if (!TryGetSecondsPerCell(skill, out var secondsPerCell))
            return;

        var paths = cmd.StreamPath ?? [];
        AddFor(GetProcedure<CombatProcedureSpellBullets>().Init(creator, skill, paths));
        // The paths start at the caster's edge but the bullets in its middle, which for a boss is cells away.
        var leadIn = creator.Height > 1 ? creator.Height * 0.5f : 0;
        var longestPath = 0;
        foreach (var hit in cmd.Targets)
        {
            if (ViewOf(hit.Target) is not { } target)
                continue;
            // A caster of height 3 adds 1.5 cells, so a target at index 4 is hit after 5.5 cells,
            // or 0.55 s at 0.1 s per cell. A height of 1 adds nothing.
            var steps = leadIn + StepsTo(target.GridPosition, paths, ref longestPath);
            AddHit(skill, creator, target, hit.Effects, BuildTime + secondsPerCell * steps);
        }
        AddDelay(secondsPerCell * longestPath);
    }

    /// <summary>A cell's place on the first path that has it past its start; -1 when it is on none.</summary>
    private static int StepsTo(Point cell, List<List<Point>> paths, ref int longestPath)
    {
        var steps = -1;
        foreach (var path in paths)
        {
            if (path.FindIndex(cell.Equals) is >= 0 and var index)
                steps = index;
            longestPath = Math.Max(longestPath, path.Count);
            // Index 0 does not end the search. A cell at 0 on the first path and at 3 on the
            // second gives 3; if no later path holds it, 0 remains.
            if (steps > 0)
                break;
        }
        return steps;
    }

    /// <summary>First what happens to the cells, then what that does to the units on them.</summary>
    private void BuildPathPoint(CombatActorView creator, SkillRow skill, CombatCmdSpellRelease cmd)
    {
        // Entries with target 0 stand for cells without a unit and pass a null target. They get a
        // pass of their own, so that their order among the targets does not matter. BuildTime is
        // read for each entry, because a fire pillar cast moves it.
        foreach (var hit in cmd.Targets.Where(hit => hit.Target == 0))
            AddEffectAndBuff(skill, creator, null, hit.Effects, BuildTime);
        AddDelay(PathPointDelay);
        foreach (var hit in cmd.Targets.Where(hit => hit.Target != 0))
        {
            if (ViewOf(hit.Target) is { } target)
                AddEffectAndBuff(skill, creator, target, hit.Effects, BuildTime);
            else
                Logger.Error($"[CombatPlayerBuilder:BuildPathPoint] Find Target Error, Guid={hit.Target}");
        }
    }

    private void BuildNormalHit(CombatActorView creator, SkillRow skill, CombatCmdSpellRelease cmd)
    {
        foreach (var hit in cmd.Targets)
        {
            if (ViewOf(hit.Target) is not { } target)
                continue;
            if (!hit.IsBlock)
            {
                // The delay moves the cursor before the hit is placed, so targets are struck in
                // turn: at 200 ms each, three of them without knock-back are hit at 0.2, 0.4 and
                // 0.6 s.
                AddFor(GetProcedure<CombatProcedureSpellBeAttack>(), skill.BeAttackNoBulltsDepayTime.TimeMsToS());
                AddFor(GetProcedure<CombatProcedureSpellOnHit>().Init(skill, creator, target));
                AddEffectAndBuff(skill, creator, target, hit.Effects, BuildTime);
            }
            BuildSpellStrikeFly(skill, creator, target, hit.SpellStrikeFly, BuildTime);
        }
    }

    private void AddHit(
        SkillRow skill,
        CombatActorView creator,
        CombatActorView target,
        List<CombatCmdSpellEffect> effects,
        float hitTime
    )
    {
        AddAt(GetProcedure<CombatProcedureSpellBeAttack>(), hitTime);
        AddAt(GetProcedure<CombatProcedureSpellOnHit>().Init(skill, creator, target), hitTime);
        AddEffectAndBuff(skill, creator, target, effects, hitTime);
    }

    private void AddEffectAndBuff(
        SkillRow skill,
        CombatActorView creator,
        CombatActorView? target,
        List<CombatCmdSpellEffect> effects,
        float hitTime
    )
    {
        // The first number shows with the hit and all others a moment later, so that they do not cover it.
        var damageTime = hitTime;
        foreach (var effect in effects)
        {
            // Tested first because IsShownAsNumber does not accept these two types, and they would
            // be logged as unknown.
            if (effect.EffectType is SpellEffectType.FirePillarBlastCast or SpellEffectType.FirePillarBlastRelease)
            {
                AddFirePillars(skill, creator, effect, hitTime);
            }
            else if (!IsShownAsNumber(effect.EffectType))
            {
                // Only the damage of an unknown type is left out; its buffs and triggers are still
                // placed below.
                Logger.Error($"[CombatPlayerBuilder] New Type Of Spell Need To Do, Type={effect.EffectType} ");
            }
            else if (effect.EffectDamage is { } damage)
            {
                AddAt(GetProcedure<CombatProcedureSpellOnDamage>().Init(target, damage), damageTime);
                // Counted from the hit and not added up: for a hit at 1.0 and an interval of 0.2,
                // three damages show at 1.0, 1.2 and 1.2.
                damageTime = hitTime + PreDamageInterval;
            }

            foreach (var buff in effect.Buffs)
                AddAt(GetProcedure<CombatProcedureSpellOnBuffs>().Init(target, buff), hitTime);
            foreach (var trigger in effect.Triggers)
                AddAt(GetProcedure<CombatProcedureTrigger>().Init(target, trigger), hitTime);
        }
    }

    private static bool IsShownAsNumber(SpellEffectType type) =>
        type
            is SpellEffectType.None
                or SpellEffectType.ApplyBuff
                or SpellEffectType.KillSelf
                or SpellEffectType.StrikeFly
                or SpellEffectType.DotDamage
                or SpellEffectType.HealthRecover;

    private void AddFirePillars(SkillRow skill, CombatActorView creator, CombatCmdSpellEffect effect, float hitTime)
    {
        var release = effect.EffectType == SpellEffectType.FirePillarBlastRelease;
        var step = GetProcedure<CombatProcedureSpellOnBuffs>();
        AddAt(step.InitFirePillarBlast(mMapView, creator, effect.Points, skill, release), hitTime);
        // Only the cast holds the cursor. Steps of the same hit keep the hit time they were given,
        // so the pause affects what is placed at the cursor afterwards.
        if (!release)
            AddDelay(FirePillarDelay);
    }

    /// <summary>
    /// A knock-back: its collisions step by step, and one slide for each unit from its first step to its last.
    /// </summary>
    private void BuildSpellStrikeFly(
        SkillRow skill,
        CombatActorView creator,
        CombatActorView? target,
        CombatCmdSpellStrikeFly? strikeFly,
        float hitTime
    )
    {
        if (strikeFly is not { GridFrames: var frames })
            return;

        for (var index = 0; index < frames.Count; index++)
        {
            // Each frame takes one StrikeFlyMoveSpeed, so at 0.1 the third frame's effects come
            // 0.2 s after the hit.
            var time = hitTime + StrikeFlyMoveSpeed * index;
            AddEffectAndBuff(skill, creator, target, frames[index].MoveStartEffects, time);
            AddEffectAndBuff(skill, creator, target, frames[index].MoveEndEffects, time);
        }
        // A unit can move in several frames; Distinct keeps it from getting a slide for each of
        // them.
        foreach (var guid in frames.SelectMany(frame => frame.Moves).Select(move => move.Guid).Distinct())
        {
            var first = strikeFly.GetStartMoveIndex(guid);
            // The id was taken from these same frames, and the move! below relies on that to have
            // an end move. With first 1, last 3 and 0.1 s per frame, the slide starts 0.1 s after
            // the hit and lasts 0.2 s.
            var (last, move) = strikeFly.GetEndMoveData(guid);
            var slide = GetProcedure<CombatProcedureMove>();
            slide.Init(
                ViewOf(guid),
                move!.To.X,
                move.To.Y,
                StrikeFlyMoveSpeed * (last - first),
                isLast: false,
                slide: true
            );
            AddAt(slide, hitTime + StrikeFlyMoveSpeed * first);
        }
        // Covers the frames but not the wait until the hit. For bullets, the caller adds the
        // flight: four frames of 0.1 s and a flight of 0.5 s bring the cursor to 0.9 s, where the
        // slides are over.
        AddDelay(StrikeFlyMoveSpeed * frames.Count);
    }
}
