/*
 * Deals damage over time from an attack figure frozen at set-up. Each action point of the row
 * computes the damage, has the caster's Spells inflict it and passes the effect on by one of two
 * ways.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>Burning: Param2 plus Param3 percent of the attack that the caster had when it set the fire.</summary>
public sealed class BuffLogicPeriodicDamage : BuffLogicActionPoint
{
    /// <summary>
    /// Later changes to the caster's attack do not reach this figure, and a refresh leaves it as it
    /// is.
    /// </summary>
    private int mDamagePower;

    public override eBuffLogicType LogicType => eBuffLogicType.Dot;

    protected override void OnInitImp(CombatEntity owner, BuffData buffData) => mDamagePower = Caster.SpellPower;

    protected override void OnPeriodic(ActionPointType point)
    {
        // Rounded down after the sum: Param2 = 10, Param3 = 25 and a power of 90 give 22.5 + 10 =
        // 32.5, so 32.
        var damage = MathUtils.FloorToInt((float)Row.Param3 * mDamagePower / 100 + Row.Param2);
        var info = new SpellDamageInfo(
            Caster,
            Owner,
            null,
            damage,
            hasCrit: false,
            eSpellDamageType.Dot,
            eSpellDamageSourceType.Dot
        )
        {
            BuffId = Row.ID,
        };
        var effect = CombatCmdSpellEffect.Of(SpellEffectType.DotDamage);
        Caster.Spells.Inflict(info, effect, null);

        // Damage dealt as the buff arrives joins the record of the hit that brought it; later
        // damage needs a command of its own. The effect goes to just one of them, because a record
        // owns its sub-records.
        if (point == ActionPointType.Now && CmdTarget is not null)
            CmdTarget.Effects.Add(effect);
        else
            CombatCmdHubMod.Singleton.OnActionPointEffect(point, Owner, effect);
    }
}
