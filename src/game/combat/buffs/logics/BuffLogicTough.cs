using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>
/// While the owner has more than Param1 hit points, a lethal hit leaves it Param3: points when Param2 is 0, and
/// otherwise percent of what it had.
/// </summary>
public sealed class BuffLogicTough : BuffLogic
{
    public int MaxDamage => Math.Max(1, Row.Param1);
    public int LeaveType => Row.Param2;
    public int LeaveNum => Math.Max(0, Row.Param3);
    public override eBuffLogicType LogicType => eBuffLogicType.LogicToughShield;

    public override void OnDamageModify(SpellDamageInfo damageInfo, CombatCmdSpellEffect cmdEffect)
    {
        var (hitPoints, damage) = (Owner.GetCurHp, damageInfo.Damage);
        if (damage < hitPoints || hitPoints <= MaxDamage)
            return;

        var left = LeaveType == 0 ? LeaveNum : MathUtils.CeilToInt(LeaveNum / 100f * hitPoints);
        damageInfo.UpdateDamage(hitPoints - left);
        damageInfo.UpdateHpDamage(damage);
        damageInfo.UpdateDamageLockState(true);
        cmdEffect.AddTrigger(eTriggerEffectType.ToughShield, Row.ID, damage, hitPoints - left);
    }
}
