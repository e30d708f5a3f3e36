/*
 * Lets the owner cast a further skill when an action point of the row comes and the roll succeeds.
 * Set-up finds the skill and caches the cells of its area. Each trigger then picks targets from
 * those cells through one ability and casts at them through another, ending each action that it
 * managed to create.
 */
namespace Varnholt.Combat;

/// <summary>With the chance Param1, the owner casts the skill Param2 at whatever that skill's own area holds.</summary>
public sealed class BuffLogicSpellTrigger : BuffLogicActionPoint
{
    private readonly List<Point> _cachePoints = [];

    public SkillRow? FieldSkill { get; private set; }
    public override eBuffLogicType LogicType => eBuffLogicType.SpellTrigger;

    protected override void OnInitImp(CombatEntity owner, BuffData buffData)
    {
        FieldSkill = SkillTable.Get(Row.Param2);
        // Without a skill the buff stays on its owner and still counts its rounds, but OnPeriodic
        // casts nothing.
        if (FieldSkill is null)
        {
            Logger.Error(
                $"[BuffLogicSpellTrigger:OnInitImp]@策划 触发的技能没有找到,请检查表格 BuffId={Row.ID}, SkillId={Row.Param2}"
            );
            return;
        }

        // An unknown area adds no cells. A skill that can select Self also gets Point.Zero, so it
        // may still have that one cell to search.
        _cachePoints.AddRange(SkillAreaTable.Get(FieldSkill.AttackAreaFile) ?? []);
        if (FieldSkill.Selects(eSelectionModTypeMask.Self))
            _cachePoints.Add(Point.Zero);
    }

    protected override void OnPeriodic(ActionPointType point)
    {
        // A passive buff is refused at Now, while others may trigger at once. The skill is tested
        // before the roll, so a missing one uses up no random number.
        if (point == ActionPointType.Now && BuffData.IsPassive)
            Logger.Error(
                $"[BuffLogicSpellTrigger:OnPeriodic]@策划 被动触发技能的Buff不能一添加到身上就马上触发,请检查表格 BuffId={Row.ID}"
            );
        else if (FieldSkill is not null && CombatRandomUtils.NextPercent() <= Row.Param1)
            Cast(FieldSkill.ID);
    }

    private void Cast(int skillId)
    {
        if (!Owner.TargetSelectionAbility.TryCreateAction(out var selection))
            return;

        // The list is on loan until the method returns, so nothing should hold on to it
        // afterwards.
        using var loan = Borrowed.List(out List<CombatEntity> targets);
        selection.ApplyTargetSelectionAttackManual(skillId, _cachePoints, targets);
        // Ended before the targets are counted, so the selection is closed even when it found
        // nobody.
        selection.EndExecute();
        // The count is tested first, so no spell action is created, and left without its
        // EndExecute, when there is nobody to hit.
        if (targets.Count == 0 || !Owner.SpellAbility.TryCreateAction(out var spell))
            return;

        spell.ApplySpell(skillId, targets);
        spell.EndExecute();
    }
}
