/*
 * Carries one heal from healer to target. Init fills every property for the constructor or for
 * reuse, and HealBySpell later passes Heal on to be dealt.
 */
using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Combat;

/// <summary>One heal on its way to its target.</summary>
public sealed class SpellHealInfo
{
    public SpellHealInfo(CombatEntity healer, CombatEntity target, SpellInfo spellInfo, int heal, bool hasCrit) =>
        Init(healer, target, spellInfo, heal, hasCrit);

    public CombatEntity Healer { get; private set; }
    public CombatEntity Target { get; private set; }
    public SpellInfo SpellInfo { get; private set; }
    public bool HasCrit { get; private set; }
    /// <summary>
    /// Gives 0, not eHitType.Normal, when the heal is not critical.
    /// </summary>
    public eHitType HitInfo => HasCrit ? eHitType.CriticalHit : 0;
    public int Heal { get; private set; }
    public int UnmitigatedHeal { get; private set; }
    public int TureHealHp { get; private set; }
    public int Absorb { get; private set; }

    [MemberNotNull(nameof(Healer), nameof(Target), nameof(SpellInfo))]
    public void Init(CombatEntity healer, CombatEntity target, SpellInfo spellInfo, int heal, bool hasCrit)
    {
        (Healer, Target, SpellInfo, HasCrit) = (healer, target, spellInfo, hasCrit);
        TureHealHp = Absorb = 0;
        UpdateBase(heal);
    }

    /// <summary>
    /// Sets both amounts together, so Heal and UnmitigatedHeal stay equal; Init relies on this to
    /// replace both old values.
    /// </summary>
    public void UpdateBase(int amount) => Heal = UnmitigatedHeal = amount;
}
