using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>
/// Knocks the target away from the caster along its column, one cell a step, hurting it and what it runs into.
/// The row gives the chance, the distance, and the percentage of the collision damage that each step keeps.
/// </summary>
public sealed class SpellEffectStrikeFly : SpellEffectInfo
{
    private const int MostSteps = 20;

    // The rows that the push has still to go. A collision that clears the way uses up a step but no row.
    private int mRowsLeft;

    public override SpellEffectType EffectType => SpellEffectType.StrikeFly;

    public static void MakeDamage(
        CombatEntity caster,
        CombatEntity victim,
        Spell spell,
        int damage,
        CombatCmdFrameData frame
    )
    {
        var effect = CombatCmdSpellEffect.Of(SpellEffectType.StrikeFly);
        frame.MoveEndEffects.Add(effect);
        caster.Spells.Inflict(new SpellDamageInfo(caster, victim, spell.SpellInfo, damage), effect, spell);
    }

    public bool MoveArray(CombatEntity unit, int yMove, CombatCmdFrameData frame) =>
        MoveArrayTargetLast(unit, unit.CellX, unit.CellY + yMove, frame);

    /// <summary>Tries the first cell from the blocker's on that is free or holds a pit.</summary>
    public bool MoveArrayToLast(CombatEntity unit, CombatEntity blocker, int yMove, CombatCmdFrameData frame)
    {
        var grid = unit.Context.Map.MapGrid;
        for (var y = blocker.CellY; grid.GetCell(blocker.CellX, y) is { } cell; y += yMove)
        {
            if (!cell.IsFilld || cell.CombatEntitys.Find(IsUnbreakable) is { IsBlockSpell: false })
                return MoveArrayTargetLast(unit, cell.X, cell.Y, frame);
        }
        return false;
    }

    /// <summary>
    /// The move obeys the rules of any other: no unit is pushed into a pit, nor a hero out of its rows.
    /// </summary>
    public bool MoveArrayTargetLast(CombatEntity unit, int x, int y, CombatCmdFrameData frame)
    {
        var (fromX, fromY) = (unit.CellX, unit.CellY);
        if (!MotionRePostionAction.TryMove(unit, x, y))
        {
            Logger.Log("[SpellEffectStrikeFly:MoveArrayTargetLast] ApplyRepos Error.");
            return false;
        }

        var move = CombatCmd.Take<CombatCmdMove>();
        move.Set(unit.Guid, fromX, fromY, x, y);
        frame.Moves.Add(move);
        mRowsLeft--;
        return true;
    }

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget)
    {
        if (SkillEffectRow is not { } row || cmdTarget is null)
            return;

        if (row.Param1 == 0)
            Logger.Error($"[SpellEffectStrikeFly]@策划 击退触发几率为0，请检查配置是否正确，SkillEffectId={row.ID}");
        else if (CombatRandomUtils.NextPercent() <= row.Param1)
            Push(spell, row, target, cmdTarget.SpellStrikeFly ??= CombatCmd.Take<CombatCmdSpellStrikeFly>());
    }

    private static bool IsUnbreakable(CombatEntity unit) =>
        unit is ObstacleEntity { IsAlive: true, IsCanBeBreak: false };

    private void Push(Spell spell, SkillEffectRow row, CombatEntity target, CombatCmdSpellStrikeFly record)
    {
        var pusher = spell.Caster;
        var yMove = (target.CellY < pusher.CellY ? -1 : 1) * Math.Sign(row.Param2);
        float damage = pusher.Buffs.TotalSpellPowerDone(target, pusher.SpellPower);
        mRowsLeft = Math.Abs(row.Param2);

        for (var step = 0; mRowsLeft > 0; step++)
        {
            if (step == MostSteps)
            {
                Logger.Error(
                    $"[SpellEffectStrikeFly:Handle]@程序 循环次数太多，可能的逻辑错误，请检查 SpellId={row.ID}"
                );
                return;
            }

            damage = damage * row.Param3 / 100;
            if (!TryStep(spell, target, yMove, MathUtils.FloorToInt(damage), record))
                return;
        }
    }

    private bool TryStep(Spell spell, CombatEntity target, int yMove, int damage, CombatCmdSpellStrikeFly record)
    {
        if (
            target is not { IsAlive: true, Width: 1, Height: 1 }
            || target.Context.Map.MapGrid.GetCell(target.CellX, target.CellY + yMove) is not { } next
        )
            return false;

        var frame = CombatCmd.Take<CombatCmdFrameData>();
        record.GridFrames.Add(frame);
        if (!next.IsFilld)
            return MoveArray(target, yMove, frame);

        using var loan = Borrowed.List(out List<CombatEntity> inTheWay);
        next.AliveCombatEntitys(inTheWay);
        foreach (var other in inTheWay)
        {
            if (IsUnbreakable(other) && (other.IsBlockSpell || !MoveArrayToLast(target, other, yMove, frame)))
                return false;

            MakeDamage(spell.Caster, other, spell, damage, frame);
            MakeDamage(spell.Caster, target, spell, damage, frame);
            if (target.IsDead || other.IsAlive)
                return false;
        }
        return true;
    }
}
