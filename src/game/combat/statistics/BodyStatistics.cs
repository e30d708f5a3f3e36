/*
 * Extends the shared tally with a unit's identity, kills, death and rewards. CombatStatistics
 * feeds it through CountHitDealt for the dealer and CountHitTaken for the victim.
 */
namespace Varnholt.Combat;

/// <summary>One unit's tally, over a fight or over a round.</summary>
public sealed class BodyStatistics : CombatTally
{
    public int Guid { get; private set; }
    public int TabId { get; private set; }
    public int DbId { get; private set; }

    /// <summary>The damaging hits that the unit has dealt.</summary>
    public long BeHurtCount { get; set; }
    public bool IsDead { get; set; }
    public int GotGold { get; set; }
    public int GotExp { get; set; }
    /// <summary>
    /// Casting is enough, even if nothing was hit; movement does not count.
    /// </summary>
    public bool HasCombatAction => SpellCount > 0;

    public void Init(int guid, int tabId, int dbId) => (Guid, TabId, DbId) = (guid, tabId, dbId);

    public override void CountHitDealt(CombatCmdEffectDamage hit)
    {
        base.CountHitDealt(hit);
        // Heals and hits that did no damage reach only the base tally.
        if (hit is { IsHeal: false, Damage: > 0 })
            BeHurtCount++;
        if (IsLethal(hit))
            KillCount++;
    }

    public override void CountHitTaken(CombatCmdEffectDamage hit)
    {
        base.CountHitTaken(hit);
        // A later hit that is not lethal must not undo the death; only Clear or a revival resets
        // it.
        IsDead |= IsLethal(hit);
    }

    public override void Clear()
    {
        base.Clear();
        // The identity goes too, so Init has to run before the tally serves another unit.
        Init(0, 0, 0);
        (BeHurtCount, IsDead, GotGold, GotExp) = (0, false, 0, 0);
    }
}
