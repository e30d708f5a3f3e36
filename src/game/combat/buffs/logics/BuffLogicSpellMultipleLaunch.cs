namespace Varnholt.Combat;

/// <summary>Carries a number of extra launches, Param1, which no cast reads.</summary>
public sealed class BuffLogicSpellMultipleLaunch : BuffLogic
{
    public override eBuffLogicType LogicType => eBuffLogicType.LogicMultipleLaunch;

    protected override void OnInitImp(CombatEntity owner, BuffData buffData) => Value = Row.Param1;
}
