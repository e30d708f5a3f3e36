namespace Varnholt.Combat;

/// <summary>One heal on its way to its target.</summary>
public sealed class SpellHealInfo(CombatEntity healer, CombatEntity target, SpellInfo spellInfo, int heal, bool hasCrit)
{
    public CombatEntity Healer { get; } = healer;
    public CombatEntity Target { get; } = target;
    public SpellInfo SpellInfo { get; } = spellInfo;
    public bool HasCrit { get; } = hasCrit;
    public eHitType HitInfo => HasCrit ? eHitType.CriticalHit : 0;
    public int Heal { get; private set; } = heal;
    public int UnmitigatedHeal { get; private set; } = heal;
    public int TureHealHp { get; init; }
    public int Absorb { get; init; }

    public void UpdateBase(int amount) => Heal = UnmitigatedHeal = amount;
}
