/*
 * Turns a skill row into the TargetingOptions that ChooseLogic sifts by. OptionsFor copies the
 * ordering columns, then lets the caster's type decide how SelectCamp is read: a hero's enemies
 * are monsters and bosses, a monster's enemies are heroes. The codes are read in turn, and
 * together they build up the kinds of unit allowed and a mask that can narrow them further.
 */
using Kinds = Varnholt.Combat.eCombatEntityType;
using Mask = Varnholt.Combat.eSelectionModTypeMask;

namespace Varnholt.Combat;

/// <summary>Reads a skill's selection columns, which mean different things for heroes and for monsters.</summary>
internal static class SkillTargeting
{
    private const string LogTag = "[ApplyTargetSelectionCanAttackFilter]";

    public static TargetingOptions OptionsFor(CombatEntity caster, SkillRow skill)
    {
        var options = new TargetingOptions
        {
            TargetingSelectOrderType = (eTargetingSelectOrderType)skill.SelectOrderType,
            TargetingSelectParam = skill.SelectOrderParam,
            TargetingSelectOrderSortDirection = (eTargetingSelectOrderSortDirection)skill.SelectOrderSortDirection,
        };

        // A caster of any other type keeps the preset Enemy mask and the default CombatEntityType.
        if (caster is HeroBody)
            ReadAsHero(skill, ref options);
        else if (caster is MonsterBody)
            ReadAsMonster(skill, ref options);
        return options;
    }

    private static void ReadAsHero(SkillRow skill, ref TargetingOptions options)
    {
        if (skill.SelectCamp.Length == 0)
            Logger.Error($"{LogTag}@策划 Skill.SelectCamp 主动技能却没有发现有选择逻辑, SkillId={skill.ID}");

        // Drops the preset Enemy flag, so that a hero's mask is built from the codes alone.
        options.SelectionCampTypeMask = 0;
        foreach (var code in skill.SelectCamp)
        {
            // Code 1 becomes 1 << 1 = 2, which is Enemy.
            var flag = SelectionCampTypeMaskEx.FromCode(code);
            switch (flag)
            {
                case Mask.Any:
                    options.CombatEntityType = Kinds.AnyCanAttack;
                    break;
                case Mask.Enemy:
                    options.CombatEntityType |= Kinds.MonsterOrBoss;
                    break;
                case Mask.Friend or Mask.Self:
                    options.CombatEntityType |= Kinds.Hero;

                    // A heal is for the wounded only, but a triggered skill also reaches the healthy.
                    if (skill.IsTrigger == 0)
                        flag |= Mask.UnFullHp;
                    break;
                // Assigned, not added, so kinds from earlier codes are dropped: codes 1 then 4
                // leave heroes only, while 4 then 1 allow heroes, monsters and bosses.
                case Mask.UnFullHp or Mask.LastSwap or Mask.LastSelections:
                    options.CombatEntityType = Kinds.Hero;
                    break;
                default:
                    Logger.Error(
                        $"{LogTag}@策划 Skill.SelectCamp 配置错误，没找到相应枚举, SkillId={skill.ID}, camp={code}"
                    );
                    // Skips the line that joins the flag to the mask, so an unknown code is logged
                    // and otherwise has no effect.
                    continue;
            }
            options.SelectionCampTypeMask |= flag;
        }
    }

    private static void ReadAsMonster(SkillRow skill, ref TargetingOptions options)
    {
        foreach (var code in skill.SelectCamp)
        {
            var flag = SelectionCampTypeMaskEx.FromCode(code);
            switch (flag)
            {
                case Mask.Any:
                    options.CombatEntityType = Kinds.AnyCanAttack;
                    break;
                case Mask.Enemy:
                    options.CombatEntityType |= Kinds.Hero;
                    break;
                case Mask.Friend or Mask.Self:
                    options.CombatEntityType |= Kinds.MonsterOrBoss;
                    // IsTrigger is not asked here as it is for heroes, so units at full health are
                    // refused even for a triggered skill.
                    flag |= Mask.UnFullHp;
                    break;
                // Narrows by health only; the allowed kinds have to come from another code.
                case Mask.UnFullHp:
                    break;
                // LastSwap and LastSelections end up here too, since they have no reading for
                // monsters.
                default:
                    Logger.Error(
                        $"{LogTag} Skill.SelectCamp 配置错误@策划，怪物没找到相应枚举, SkillId={skill.ID}, camp={code}"
                    );
                    continue;
            }
            options.SelectionCampTypeMask |= flag;
        }
    }
}
