/*
 * Brings damage and heal results into one record type, told apart by IsHeal. Each method leaves
 * some fields alone, so the record should come fresh from its pool, where Init has set their
 * defaults.
 */
namespace Varnholt.Combat;

/// <summary>Copies the outcome of a hit or a heal into its record.</summary>
public static class CombatCommandUtil
{
    public static void InitBySpellDamageInfo(CombatCmdEffectDamage record, SpellDamageInfo info)
    {
        record.IsCrit = info.HasCrit;
        record.IsHeal = false;
        record.Damage = info.Damage;
        record.TureDamageHp = info.TureDamageHp;
        record.Absorb = info.Absorb;
        record.DamageType = info.SpellDamageType;
        record.DamageSource = info.DamageSource;
        record.DeadFlag = info.BuffDeadFlag;
        record.BuffId = info.BuffId;
    }

    /// <summary>
    /// DamageSource, BuffId and MissType are not written, so on a fresh record they stay Normal, 0
    /// and None.
    /// </summary>
    public static void InitBySpellHealInfo(CombatCmdEffectDamage record, SpellHealInfo info)
    {
        record.IsCrit = info.HasCrit;
        record.ReflectResult = eSpellMissType.None;
        record.IsHeal = true;
        record.Damage = info.Heal;
        record.TureDamageHp = info.TureHealHp;
        record.Absorb = info.Absorb;
        record.DamageType = eSpellDamageType.Heal;
        record.DeadFlag = eBuffDeadFalg.eObjState_NoChange;
    }
}
