using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>Gives a unit its passives as it joins the fight, and keeps and sums up its spell modifiers.</summary>
public sealed class BuffController : ICombatEntityBehaviour
{
    private readonly List<BuffLogicSpellModify> _buffList = [];
    private CombatEntity? _entity;

    public void HandleEntityAttach(CombatEntity entity)
    {
        _entity = entity;
        entity.ReFillAttackAreaPos("");
        entity.InitPassive();

        // Obstacles live at 0 of 0 hit points, and any change of those would kill them.
        if (!entity.IsFullBlood)
            entity.ModifyHp(entity.GetMaxHp - entity.GetCurHp);
    }

    public void HandleEntityDetach() { }

    public void DoUpdateRound(int round) { }

    public void Dispose()
    {
        _entity = null;
        _buffList.Clear();
    }

    /// <summary>Stores a modifier by its priority, in place of the same buff from the same caster.</summary>
    public void AddTotalBuff(BuffLogicSpellModify buff)
    {
        _buffList.RemoveAll(other => other.Caster == buff.Caster && other.BuffInfo.Id == buff.BuffInfo.Id);
        _buffList.Add(buff);
        _buffList.SortBy(static other => other.BuffInfo.Priority);
    }

    public void TotalBuffInstantKill(SpellDamageInfo damageInfo, Spell? spell)
    {
        foreach (var buff in _buffList)
        {
            if (buff is BuffLogicInstantKillBase killer && killer.InstantKillOnHit(damageInfo, spell))
                return;
        }
    }

    public int TotalSpellPowerDone(CombatEntity target, int power) => ScaleSpellPower(_entity, target, power);

    /// <summary>The power after the marks that this very caster has put on the unit.</summary>
    public int TotalSpellPowerTaken(CombatEntity caster, int power) => ScaleSpellPower(caster, _entity, power);

    /// <summary>Compounds the percentages of the matching buffs. A missing caster or target matches any.</summary>
    public float TotalBuffAttributeMultiplier(BuffLogicAttributeFlag flag, CombatEntity? caster, CombatEntity? target)
    {
        var multiplier = 1f;
        foreach (var buff in _buffList)
        {
            if (
                buff.Caster == (caster ?? buff.Caster)
                && buff.Owner == (target ?? buff.Owner)
                && buff.BuffLogicAttribute.HasAnyFlag(flag)
            )
                multiplier = multiplier * buff.Value / 100 + multiplier;
        }
        return multiplier;
    }

    /// <summary>Always 1: none of the types that scale damage has a logic.</summary>
    public float TotalBuffMultiplier(eBuffLogicType logicType) => 1;

    public int TotalBuffAddition(eBuffLogicType logicType)
    {
        var total = 0;
        foreach (var buff in _buffList)
        {
            if (buff.LogicType == logicType)
                total += (int)buff.Value;
        }
        return total;
    }

    private int ScaleSpellPower(CombatEntity? caster, CombatEntity? target, int power) =>
        MathUtils.FloorToInt(TotalBuffAttributeMultiplier(BuffLogicAttributeFlag.SpellPower, caster, target) * power);
}
