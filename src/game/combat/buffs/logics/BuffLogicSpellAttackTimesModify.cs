namespace Varnholt.Combat;

/// <summary>
/// Every cast of the owner makes Param2 more attacks. The chance Param1 is rolled once, as the buff comes.
/// </summary>
public sealed class BuffLogicSpellAttackTimesModify : BuffLogicSpellModify
{
    public override eBuffLogicType LogicType => eBuffLogicType.LogicSpellAttackTimes;

    protected override void OnInitImp(CombatEntity owner, BuffData buffData) =>
        Value = CombatRandomUtils.NextPercent() <= Row.Param1 ? Row.Param2 : 0;
}
