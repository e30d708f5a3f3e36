namespace Varnholt.Combat;

/// <summary>
/// A mark: its caster's hits on the owner gain Param2 percent for each cell between them when it was set.
/// </summary>
public sealed class BuffLogicSpellModifyWindArrow : BuffLogicSpellModify
{
    public override eBuffLogicType LogicType => eBuffLogicType.Logic_WindArrow;
    public override BuffLogicAttributeFlag BuffLogicAttribute => BuffLogicAttributeFlag.SpellPower;

    protected override void OnInitImp(CombatEntity owner, BuffData buffData)
    {
        var map = owner.Context.Map;
        if (Row.Param2 == 0)
            Logger.Error(
                $"[BuffLogicSpellModifyWindArrow:OnInitImp] @策划 [风矢]未配置的距离百分比Param2, Buff={Row.ID}"
            );
        else if (Row.Param1 is not (0 or 1))
            Logger.Error(
                $"[BuffLogicSpellModifyWindArrow:OnInitImp] @策划 [风矢]未配置的数据类型Param1, Buff={Row.ID}"
            );
        else
            Value =
                Row.Param2
                * CombatHelper.EntityDistance(Caster, owner, map.Width, map.Height, eMoveDistanceType.RightAngle);
    }
}
