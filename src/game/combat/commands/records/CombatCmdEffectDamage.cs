namespace Varnholt.Combat;

/// <summary>The numbers of one hit or heal.</summary>
public sealed class CombatCmdEffectDamage : CombatCmd
{
    public eSpellDamageType DamageType;
    public eSpellDamageSourceType DamageSource;
    public bool IsHeal;

    /// <summary>The amount dealt or healed; never negative, and not cut to the target's hit points.</summary>
    public int Damage;

    /// <summary>The damage before a shield capped it, or what a recovery really restored; otherwise 0.</summary>
    public int TureDamageHp;
    public int Absorb;
    public bool IsCrit;
    public eBuffDeadFalg DeadFlag;
    public eSpellMissType MissType;
    public eSpellMissType ReflectResult;

    /// <summary>The buff that dealt the damage, or 0.</summary>
    public int BuffId;

    public override void Init()
    {
        DamageType = eSpellDamageType.Direct;
        DamageSource = eSpellDamageSourceType.Normal;
        DeadFlag = eBuffDeadFalg.eObjState_NoChange;
        MissType = ReflectResult = eSpellMissType.None;
        IsHeal = IsCrit = false;
        Damage = TureDamageHp = Absorb = BuffId = 0;
    }
}
