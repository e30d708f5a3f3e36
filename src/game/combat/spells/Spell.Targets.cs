/*
 * Decides whom one attack of a cast strikes, and records in CmdRelease the stops and cells that
 * belong to no struck unit. Attack calls SelectImplicitTargets before its hits; this draws on
 * ExplicitTargets, the units aimed at, to fill ImplicitTargets, the units that ProcessTarget goes
 * through. Marked cells need two selections: one stores lock points with the caster's Spells, and
 * a later one, seeing HasLockPoints, strikes whoever stands there.
 */
namespace Varnholt.Combat;

// Whom each attack of a cast strikes, by the skill's path type.
public sealed partial class Spell
{
    private MapGrid Grid => Caster.Context.Map.MapGrid;

    public void SelectImplicitTargets()
    {
        switch (SpellInfo.PathType)
        {
            case eSpellPathType.Line:
                SelectAlongLine();
                break;
            case eSpellPathType.MarkedCells when Caster.Spells.HasLockPoints:
                StrikeMarkedCells();
                break;
            case eSpellPathType.MarkedCells:
                MarkCells();
                break;
            default:
                foreach (var aimed in ExplicitTargets)
                    ImplicitTargets.AddTargetIfNotExists(aimed.Target);
                break;
        }
    }

    // A line stops at the first enemy or blocking obstacle; friends and pits let it pass.
    private void SelectAlongLine()
    {
        // A missing or empty area ends the selection with nothing added or recorded. Otherwise end
        // is the last offset, used only when nothing stops the line.
        if (SkillAreaTable.Get(Caster.AttackAreaFile) is not [.., var end] line)
            return;

        switch (FindFirstOnLine(line))
        {
            case null:
                var (x, y) = (Caster.CellX + end.x, Caster.CellY + end.y);
                CmdRelease.AddTarget(0, x + 0.5f, y + 0.5f).StopAt(CombatCmdHubMod.MakeSpellBlock(null, x, y));
                break;
            case ObstacleEntity obstacle:
                // The stop is shifted half a cell towards the caster on each axis. With the caster
                // in column 2 and the obstacle in column 5, Sign gives -1 and nearX is 4.5; in a
                // shared column the shift is 0.
                var nearX = obstacle.CellX + 0.5f * Math.Sign(Caster.CellX - obstacle.CellX);
                var nearY = obstacle.CellY + 0.5f * Math.Sign(Caster.CellY - obstacle.CellY);
                CmdRelease
                    .AddTarget(0, obstacle.CenterX, obstacle.CenterY)
                    .StopAt(CombatCmdHubMod.MakeSpellBlock(obstacle, nearX, nearY));
                break;
            // The first enemy ends the search even if it was not aimed at; then nothing is added.
            case var enemy when IsAimedAt(enemy):
                ImplicitTargets.AddTargetIfNotExists(enemy);
                break;
        }
    }

    // A loop, where a lambda would allocate its closure at every shot along a line.
    private bool IsAimedAt(CombatEntity unit)
    {
        foreach (var aimed in ExplicitTargets)
        {
            if (aimed.Target == unit)
                return true;
        }
        return false;
    }

    private CombatEntity? FindFirstOnLine(IReadOnlyList<Point> line)
    {
        for (var step = 0; step < line.Count; step++)
        {
            // An offset without a cell is skipped, and the line goes on behind it.
            if (Grid.GetCell(Caster.CellX + line[step].x, Caster.CellY + line[step].y) is not { } cell)
                continue;

            foreach (var unit in cell.CombatEntitys)
            {
                if (unit.IsAlive && (unit is ObstacleEntity ? unit.IsBlockSpell : !Caster.IsFriendlyTo(unit)))
                    return unit;
            }
        }
        return null;
    }

    // The first cast hurts nobody: it marks the targets' cells, and random ones of its area to make up the number.
    private void MarkCells()
    {
        using var loan = Borrowed.List(out List<Point> marks);
        foreach (var aimed in ExplicitTargets)
        {
            if (aimed.Target is not { } unit)
                continue;

            marks.Add(new Point(unit.CellX, unit.CellY));
            CmdRelease
                .AddTarget(0, unit.CenterX, unit.CenterY)
                .AddEffect(SpellEffectType.FirePillarBlastCast)
                .Points.Add(marks[^1]);
        }

        if (marks.Count < SpellInfo.SkillRow.SelectMaxCount)
            MarkRandomCells(marks);

        // Nothing enters ImplicitTargets here, so the units whose cells are marked are not hit by
        // the marking itself.
        ExplicitTargets.Clear();
        Caster.Spells.AddLockPoints(marks, bNew: true);
    }

    private void MarkRandomCells(List<Point> marks)
    {
        using var loan = Borrowed.List(out List<Cell> candidates);
        Grid.GetCellsAround(Caster, Caster.AttackAreaBasedPos, candidates);
        CombatRandomUtils.Shuffle(candidates);
        // Cells that are already marked leave the draw, so no random mark repeats one.
        foreach (var mark in marks)
            candidates.Remove(Grid.Cells[mark.x][mark.y]);

        // The count is worked out once, before marks grows: with a maximum of 5 and 2 marks, 3
        // cells are taken, or fewer if the area runs out.
        foreach (var cell in candidates.Take(SpellInfo.SkillRow.SelectMaxCount - marks.Count))
        {
            marks.Add(new Point(cell.X, cell.Y));
            RecordCell(SpellEffectType.FirePillarBlastCast, marks[^1]);
        }
    }

    private void StrikeMarkedCells()
    {
        ExplicitTargets.Clear();
        foreach (var mark in Caster.Spells.GetLockPoints())
        {
            RecordCell(SpellEffectType.FirePillarBlastRelease, mark);
            foreach (var unit in Grid.Cells[mark.x][mark.y].CombatEntitys)
            {
                // Only who stands in the cell now matters, not who was aimed at when it was
                // marked.
                if (unit.IsAlive && Caster.IsEnemyTo(unit))
                    ImplicitTargets.AddTargetIfNotExists(unit);
            }
        }
        // HasLockPoints chooses between marking and striking, so the state left by this call
        // decides what the caster's next selection does.
        Caster.Spells.AddLockPoints(null, bNew: false);
    }

    /// <summary>
    /// No unit is involved, so the guid is 0. Cell (3, 4) is recorded at its centre, 3.5 and 4.5,
    /// while Points keeps the whole numbers.
    /// </summary>
    private void RecordCell(SpellEffectType type, Point cell) =>
        CmdRelease.AddTarget(0, cell.x + 0.5f, cell.y + 0.5f).AddEffect(type).Points.Add(cell);
}
