/*
 * Heals the owner at the action points of its row and reports the result to the command stream.
 * OnPeriodic works out the amount and lets the owner apply it; Record then wraps the amount and
 * the gain in pooled records and emits them.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>Heals the owner by Param2: points when Param1 is 0, percent of its maximum when it is 1.</summary>
public sealed class BuffLogicHealthRecover : BuffLogicActionPoint
{
    private const int Flat = 0;
    private const int Percent = 1;

    public override eBuffLogicType LogicType => eBuffLogicType.LogicHealthRecover;

    protected override void OnPeriodic(ActionPointType point)
    {
        // Full health ends the call before the row is checked, so a faulty Param1 is logged only
        // when the owner is hurt.
        if (Owner.IsFullBlood)
            return;
        if (Row.Param1 is not (Flat or Percent))
        {
            Logger.Error(
                $"[BuffLogicHealthRecover:OnPeriodic] 未知的Buff数据类型，BuffId={Row.ID}, Param1={Row.Param1}"
            );
            return;
        }

        // Percentages round down: 15 percent of a maximum of 250 is 37.5, which heals 37, and 5
        // percent of 10 heals 0.
        var amount = Row.Param1 == Flat ? Row.Param2 : MathUtils.FloorToInt((float)Owner.GetMaxHp * Row.Param2 / 100);
        var gained = Owner.ModifyHp(amount);
        // A heal that changed nothing leaves no record.
        if (gained != 0)
            Record(point, amount, gained);
    }

    private void Record(ActionPointType point, int amount, int gained)
    {
        // Damage carries the amount asked for and TureDamageHp the figure that ModifyHp returned,
        // so the two can differ.
        var heal = CombatCmd.Take<CombatCmdEffectDamage>();
        (heal.IsHeal, heal.DamageType, heal.Damage, heal.TureDamageHp) = (true, eSpellDamageType.Heal, amount, gained);

        var effect = CombatCmdSpellEffect.Of(SpellEffectType.HealthRecover);
        effect.AddTrigger(eTriggerEffectType.Courage, Row.ID, gained).damageInfo = heal;
        CombatCmdHubMod.Singleton.OnActionPointEffect(point, Owner, effect);
    }
}
