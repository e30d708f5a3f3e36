namespace Varnholt.Combat;

/// <summary>
/// A buff that changes spells. The owner's <see cref="BuffController"/> keeps it for the whole fight.
/// </summary>
public abstract class BuffLogicSpellModify : BuffLogic;

/// <summary>A spell modifier that can turn its owner's hit into a kill.</summary>
public abstract class BuffLogicInstantKillBase : BuffLogicSpellModify
{
    public override BuffLogicAttributeFlag BuffLogicAttribute => BuffLogicAttributeFlag.InstantKill;

    /// <returns>Whether it killed the target.</returns>
    public abstract bool InstantKillOnHit(SpellDamageInfo damageInfo, Spell? spell);
}
