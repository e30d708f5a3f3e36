namespace Varnholt.Combat;

/// <summary>How an effect's base value becomes its amount.</summary>
public enum eSpellDamageCalculationType
{
    Direct = 0,
    SpellPowerPercent = 1,
}
