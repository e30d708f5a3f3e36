namespace Varnholt.Combat;

/// <summary>
/// Announces monsters on free cells ahead of the caster. They enter at the end of the monsters' turn.
/// </summary>
public sealed class SpellEffectSummon : SpellEffectInfo
{
    public override SpellEffectType EffectType => SpellEffectType.Summon;
    public override eSpellEffectHandleMode HandleMode => eSpellEffectHandleMode.Launch;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget)
    {
        if (SkillEffectRow is not { ExParams: var idsAndCounts })
            Logger.Error($"[SpellEffectSummon] SkillEffectRow Is Null, SpellId={spell.SpellInfo.Id} ");
        else if (idsAndCounts.Length % 2 != 0)
            Logger.Error($"[SpellEffectSummon]@策划 召唤类型和数量配置错误请检查, SpellId={spell.SpellInfo.Id} ");
        else
            Summon(
                spell.Caster,
                [.. idsAndCounts.Chunk(2).SelectMany(pair => Enumerable.Repeat(pair[0], Math.Max(pair[1], 0)))]
            );
    }

    // On a crowded board the monsters that find no cell are left out.
    private static void Summon(CombatEntity summoner, int[] monsterIds)
    {
        using var loan = Borrowed.List(out List<Cell> cells);
        CombatMapGridHelper.RandomEntriyForwadGrid(summoner, cells, monsterIds.Length);
        for (var index = 0; index < cells.Count; index++)
        {
            var (x, y, monsterId) = (cells[index].X, cells[index].Y, monsterIds[index]);
            CombatCmdHubMod.Singleton.OnMonsterSign(
                index,
                x,
                y,
                monsterId,
                CombatCmdMonsterSign.SummonSign,
                isDel: false
            );
            summoner.Context.FreshMonsterComponent.AddToRunning(x, y, monsterId);
        }
    }
}
