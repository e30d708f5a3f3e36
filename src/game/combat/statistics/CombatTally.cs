/*
 * Adds up the hits, healing and moves of one unit or camp. Each hit has two sides, CountHitDealt
 * for its dealer and CountHitTaken for its receiver, and IsHeal decides which total grows.
 * Overrides must call the base method to keep these totals right.
 */
namespace Varnholt.Combat;

/// <summary>What a unit or a camp has done and suffered.</summary>
public abstract class CombatTally
{
    public long Damage { get; set; }
    public long Heal { get; set; }
    public long Suffering { get; set; }
    public long BeHealed { get; set; }
    public int MoveTimes { get; set; }
    public int MoveTilesCount { get; set; }
    public int SpellCount { get; set; }
    public int KillCount { get; set; }

    /// <summary>
    /// One call is one move, however long: moves of 3 and 2 tiles give MoveTimes 2 and
    /// MoveTilesCount 5.
    /// </summary>
    public void CountMove(int tiles)
    {
        MoveTimes++;
        MoveTilesCount += tiles;
    }

    public virtual void CountHitDealt(CombatCmdEffectDamage hit)
    {
        if (hit.IsHeal)
            Heal += hit.Damage;
        else
            Damage += hit.Damage;
    }

    public virtual void CountHitTaken(CombatCmdEffectDamage hit)
    {
        if (hit.IsHeal)
            BeHealed += hit.Damage;
        else
            Suffering += hit.Damage;
    }

    public virtual void Clear()
    {
        Damage = Heal = Suffering = BeHealed = 0;
        MoveTimes = MoveTilesCount = SpellCount = KillCount = 0;
    }

    protected static bool IsLethal(CombatCmdEffectDamage hit) => hit.DeadFlag == eBuffDeadFalg.eObjState_Dead;
}
