/*
 * Turns a logic type from the buff table into a new logic object on each call, so two buffs never
 * share state; the object is blank until Init gives it owner, caster and row, and OnInit must
 * follow.
 */
namespace Varnholt.Combat;

/// <summary>Makes the logic of a buff.</summary>
public static class BuffLogicManager
{
    /// <summary>
    /// Types without an arm, such as Damage (0) or Invalid (-1), give null, so a caller has to test
    /// the result. A new logic class is made here only once it has its own arm.
    /// </summary>
    public static BuffLogic? GetBuffLogic(eBuffLogicType logicType) =>
        logicType switch
        {
            eBuffLogicType.AttributeModify => new BuffLogicAttributeModify(),
            eBuffLogicType.Dot => new BuffLogicPeriodicDamage(),
            eBuffLogicType.SpellTrigger => new BuffLogicSpellTrigger(),
            eBuffLogicType.Logic_WindArrow => new BuffLogicSpellModifyWindArrow(),
            eBuffLogicType.LogicToughShield => new BuffLogicTough(),
            eBuffLogicType.Logic_SpellAreaModify => new BuffLogicSpellModifyArea(),
            eBuffLogicType.LogicHeadShot => new BuffLogicSpellHeadshot(),
            eBuffLogicType.LogicHealthRecover => new BuffLogicHealthRecover(),
            eBuffLogicType.LogicSpellPower => new BuffLogicSpellPowerModifyer(),
            eBuffLogicType.LogicMultipleLaunch => new BuffLogicSpellMultipleLaunch(),
            eBuffLogicType.LogicKillOneSelf => new BuffLogicKillOneself(),
            eBuffLogicType.LogicSpellAttackTimes => new BuffLogicSpellAttackTimesModify(),
            _ => null,
        };
}
