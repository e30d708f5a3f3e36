/*
 * Derives a hero's attributes and attack grid from its table row and its learned passive skills.
 * Both queries draw on LearnedBuffs, which follows each learned offer to its skill, its passive
 * skill and that skill's self buffs, and keeps the buffs of one logic type. GetBodyAttribute sets
 * the base values first and then stacks the buffs on them as modifiers. The buff ids pass through
 * one shared list, so one walk over LearnedBuffs must end before another starts.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Works out, for the screens outside a fight, what a hero's learned skills make of it.</summary>
public sealed class LogicCalcMod : ModelBase<LogicCalcMod>
{
    private const int FlatMode = 0;
    private const int PercentMode = 1;

    private readonly List<CombatEntity> mCalcEntitys = new(16);
    private readonly List<int> _cacheList = new(4);
    private readonly Dictionary<eAttributeType, FloatNumeric> mAttrCacheDic = new(16);

    public override void Init()
    {
        mCalcEntitys.Clear();
        Logger.Log("[LogicCalcMod:Init] Success.");
    }

    /// <param name="bAlloc">False borrows a shared map, which is valid until the next such call.</param>
    public IReadOnlyDictionary<eAttributeType, FloatNumeric> GetBodyAttribute(
        Hero hero,
        IEnumerable<eAttributeType> types,
        bool bAlloc = false
    )
    {
        var attributes = bAlloc ? new(16) : mAttrCacheDic;
        // The shared map still holds the types of the previous call, which would otherwise show up
        // in this result.
        attributes.Clear();
        foreach (eAttributeType type in types)
        {
            var numeric = attributes[type] = new FloatNumeric((int)type, type.ToString());
            numeric.SetBase(BaseValue(hero.Def, type));
        }

        foreach (BuffEffectRow buff in LearnedBuffs(hero, eBuffLogicType.AttributeModify))
        {
            // Param1 names the attribute and Param3 the amount. A buff on an attribute that the
            // caller did not ask for is passed over, so the result holds just the requested types.
            if (buff.Param3 != 0 && attributes.TryGetValue((eAttributeType)buff.Param1, out var numeric))
                Modify(numeric, buff);
        }
        return attributes;
    }

    /// <summary>The name of the grid that the hero attacks: a learned skill's, or else its main attack's.</summary>
    public string GetAttackAreaFile(Hero hero) =>
        LearnedBuffs(hero, eBuffLogicType.Logic_SpellAreaModify)
            .Select(buff => buff.StringParam.Trim())
            .FirstOrDefault(area => SkillAreaTable.Get(area) is not null)
        ?? SkillTable.Get(hero.SkillId)?.AttackAreaFile
        ?? "";

    /// <summary>
    /// Current health starts from the same base as the maximum. A type without a base column starts
    /// from 0 and gets its value from buffs alone.
    /// </summary>
    private static int BaseValue(HeroRow row, eAttributeType type) =>
        type switch
        {
            eAttributeType.Attack => row.BaseAttack,
            eAttributeType.Defence => row.BaseDefence,
            eAttributeType.Speed => row.BaseSpeed,
            eAttributeType.MaxHp or eAttributeType.CurrentHp => row.BaseHp,
            _ => 0,
        };

    private static void Modify(FloatNumeric numeric, BuffEffectRow buff)
    {
        // Param2 selects the kind of modifier; a buff with any other mode changes nothing.
        var modifier = new FloatModifier { Value = buff.Param3 };
        if (buff.Param2 == PercentMode)
        {
            numeric.AddPctAddModifier(modifier, bUpdateNow: true);
        }
        else if (buff.Param2 == FlatMode)
        {
            bool isChance =
                (eAttributeType)buff.Param1 is eAttributeType.MissPercentage or eAttributeType.BlockPercentage;
            // The check only logs: a chance of 120 is reported and still added in full.
            if (isChance && buff.Param3 > 100)
                Logger.Error($"[LogicCalcMod:GetHeroAttribute]格挡,闪避,暴击率的属性为(0-100) @策划, BuffID={buff.ID}");
            numeric.AddAddNumModifier(modifier, bUpdateNow: true);
        }
    }

    /// <summary>The buffs of one logic that the hero's learned passive skills put on the hero itself.</summary>
    private IEnumerable<BuffEffectRow> LearnedBuffs(Hero hero, eBuffLogicType logic) =>
        from offerId in hero.PassiveSkills ?? []
        from buffId in SelfBuffsOf(offerId)
        let buff = BuffEffectTable.Get(buffId)
        where buff?.LogicType == (int)logic
        select buff;

    /// <summary>The shared list, refilled.</summary>
    private List<int> SelfBuffsOf(int offerId)
    {
        // Refilling one list works because the query in LearnedBuffs uses up one offer's ids
        // before it asks for the next offer's. A missing row anywhere along the way leaves the
        // list empty, so that offer adds no buffs.
        _cacheList.Clear();
        if (
            SkillUpgradeTable.Get(offerId) is { } offer
            && SkillTable.Get(offer.SkillId) is { } skill
            && PassiveSkillTable.Get(skill.PassiveSkillId) is { } passive
        )
            _cacheList.AddRange(passive.SelfBuff1, passive.SelfBuff2, passive.SelfBuff3);
        return _cacheList;
    }
}
