namespace Varnholt.Combat;

/// <summary>Carries a spell power bonus of Param1 percent. It is no spell modifier, so no hit reads it.</summary>
public sealed class BuffLogicSpellPowerModifyer : BuffLogic
{
    public override eBuffLogicType LogicType => eBuffLogicType.LogicSpellPower;
    public override BuffLogicAttributeFlag BuffLogicAttribute => BuffLogicAttributeFlag.SpellPower;

    protected override void OnInitImp(CombatEntity owner, BuffData buffData)
    {
        if (Row.Param1 == 0)
            Logger.Error($"[BuffLogicSpellPowerModifyer:OnInitImp] @策划 技能增强百分比为0, Buff={Row.ID}");
        else
            Value = Row.Param1;
    }
}
