namespace Varnholt.Combat;

// Attributes, hit points and death.
public abstract partial class CombatEntity
{
    public eDeathState DeathState { get; private set; }
    public bool IsDead => DeathState == eDeathState.Dead;
    public bool IsAlive => !IsDead;

    public int GetCurHp => GetIPropertyAttrValue(eAttributeType.CurrentHp);
    public int GetMaxHp => GetIPropertyAttrValue(eAttributeType.MaxHp);
    public bool IsFullBlood => GetCurHp == GetMaxHp;
    public int SpellPower => GetIPropertyAttrValue(eAttributeType.Attack);
    public float CritPercentage => GetPropertyAttrValue(eAttributeType.CritPercentage);

    public float GetPropertyAttrValue(eAttributeType type) => AttributeComponent.GetNumeric(type).Value;

    public int GetIPropertyAttrValue(eAttributeType type) => AttributeComponent.GetNumeric(type).IValue;

    /// <summary>Changes the hit points within their bounds and gives the change made. At 0 the unit is dead.</summary>
    public int ModifyHp(int change)
    {
        var before = GetCurHp;
        var after = Math.Max(Math.Min(before + change, GetMaxHp), 0);
        AttributeComponent.GetNumeric(eAttributeType.CurrentHp).SetBase(after);
        if (after == 0)
            ModifyDeathState(eDeathState.Dead);
        return after - before;
    }

    public void ModifyDeathState(eDeathState state)
    {
        DeathState = state;
        if (IsDead)
            SpellCast.Cancel();
        CancelLockedCells();
    }

    /// <summary>Marks a revived unit as alive.</summary>
    public void InitSpell() => DeathState = eDeathState.Alive;

    public void DealDamage(CombatEntity target, int amount, eSpellDamageType damageType, Spell? spell)
    {
        if (amount <= 0)
            return;

        if (amount < target.GetCurHp)
            target.ModifyHp(-amount);
        else
            Kill(target, spell);
    }

    public void DealHeal(CombatEntity target, int amount)
    {
        if (amount > 0)
            target.ModifyHp(amount);
    }

    /// <summary>Only a kill by a spell is announced, and so only such a kill leaves drops.</summary>
    public void Kill(CombatEntity victim, Spell? spell)
    {
        victim.ModifyHp(-victim.GetCurHp);
        if (spell is not null)
            EventHandler.Execute(GameEvents.Died, victim.Guid, Guid, spell.SpellInfo.Id);
    }

    public void RefreshAttribute(bool force)
    {
        AttributeComponent.Refresh(force);

        // Obstacles live at 0 of 0 hit points, and any change of those would kill them.
        if (GetMaxHp < GetCurHp)
            ModifyHp(GetMaxHp - GetCurHp);
    }

    private void CancelLockedCells()
    {
        if (!Spells.HasLockPoints)
            return;

        var effect = CombatCmdSpellEffect.Of(SpellEffectType.FirePillarBlastCancel);
        effect.Points.AddRange(Spells.GetLockPoints());
        Spells.AddLockPoints(null, bNew: false);
        CombatCmdHubMod.Singleton.OnActionPointEffect(ActionPointType.OnDead, this, effect);
    }
}
