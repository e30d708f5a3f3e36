/*
 * Defines the buffs as rows keyed by id, which the passive skills and skill effects name in their
 * buff columns. Init fills the table through two grouped methods and two lines of its own. Small
 * builders fix which parameter carries what for a kind of buff, and rows that fit no builder are
 * written out in full. A SpellTrigger row leads on to a skill by id, so control can run from a
 * passive skill to a buff and from there to a cast. These links are bare integers that the
 * compiler cannot check, so renumbering a row means searching the other tables too.
 */
namespace Varnholt;

/// <summary>The buffs that skill effects and passive skills put on units.</summary>
public sealed class BuffEffectTable : TableBase<BuffEffectTable, BuffEffectRow>
{
    // LogicType
    private const int AttributeModify = 1;
    private const int DamageOverTime = 3;
    private const int SpellTrigger = 9;
    private const int WindArrow = 10;
    private const int ToughShield = 11;
    private const int AreaModify = 12;
    private const int InstantKill = 15;
    private const int HealthRecover = 16;
    private const int MoreAttacks = 20;

    // The attribute of an AttributeModify row
    private const int Attack = 1;
    private const int MaxHp = 4;
    private const int CritChance = 6;
    private const int CritTimes = 7;
    private const int MissChance = 9;
    private const int BlockChance = 10;

    // EffectivePoint
    private const int WhenAdded = 0;
    private const int BeforeOwnTurn = 3;
    private const int WhenDragged = 6;
    private const int WhenSwapped = 7;
    private const int BeforeAdvance = 8;
    private const int AfterAdvance = 9;
    private const int OnKill = 22;
    private const int OnDeath = 28;

    protected override void Init()
    {
        AddHeroBuffs();
        AddGeneralBuffs();
        AddLine(Trigger(204110, skill: 200410, OnDeath));
        // The last link of a chain: passive skill 3040310 puts this buff on its owner, and at the
        // owner's death the buff casts skill 300432, which is marked as a triggered skill.
        AddLine(Trigger(304310, skill: 300432, OnDeath));
    }

    private void AddHeroBuffs()
    {
        // Fixed amounts, paired by the passive skills: 1010110 names 101110 and 101140, which
        // together give 60 maximum health and 15 attack.
        AddLine(Flat(101110, MaxHp, 60));
        AddLine(Flat(101120, MaxHp, 120));
        AddLine(Flat(101130, MaxHp, 200));
        AddLine(Flat(101140, Attack, 15));
        AddLine(Flat(101150, Attack, 25));
        AddLine(Flat(101160, Attack, 40));
        AddLine(Flat(101200, BlockChance, 30));

        // No moment is named here, so EffectivePoint becomes an empty list. That is not the same
        // as [WhenAdded], even though WhenAdded is 0.
        AddLine(new(102100, AreaModify, stringParam: "SkillArea100210"));
        AddLine(new(102210, WindArrow, effectivePoint: [WhenAdded], param1: 1, param2: 10, param4: 15));
        AddLine(new(102220, WindArrow, effectivePoint: [WhenAdded], param1: 1, param2: 15, param4: 25));
        AddLine(new(102230, WindArrow, effectivePoint: [WhenAdded], param1: 1, param2: 20, param4: 35));

        // The buff and the skill it casts share the number 100311 but live in separate tables, so
        // the two ids do not clash.
        AddLine(Trigger(100311, skill: 100311, WhenSwapped));
        AddLine(Trigger(100324, skill: 100324, AfterAdvance));
        AddLine(Trigger(100325, skill: 100325, AfterAdvance));
        AddLine(Trigger(100326, skill: 100326, AfterAdvance));
        // Lasts one round. Skill effect 1030210 puts it on the caster after the hit's damage, so
        // the bonus cannot raise the hit that grants it.
        AddLine(Percent(100424, Attack, 100, rounds: 1));
        AddLine(Percent(100425, Attack, 150, rounds: 1));
        AddLine(Percent(100426, Attack, 200, rounds: 1));

        AddLine(Burn(104110, percentOfAttack: 20));
        AddLine(Burn(104120, percentOfAttack: 30));
        AddLine(Burn(104130, percentOfAttack: 40));
        AddLine(new(104200, AreaModify, buffState: 2, stringParam: "SkillArea100410"));

        AddLine(Trigger(105000, skill: 100502, OnKill));
        AddLine(Trigger(105110, skill: 100514, WhenDragged, WhenSwapped));
        AddLine(Trigger(105120, skill: 100515, WhenDragged, WhenSwapped));
        AddLine(Trigger(105130, skill: 100516, WhenDragged, WhenSwapped));
        AddLine(
            new(
                105300,
                ToughShield,
                param1: 1,
                param3: 1,
                effectTrigger: "effect_skill_toughshield",
                soundTrigger: "tough_shield"
            )
        );

        AddLine(new(106022, MoreAttacks, effectivePoint: [OnDeath], param1: 100, param2: 2));
        AddLine(HeadShot(106110, chance: 1));
        AddLine(HeadShot(106121, chance: 2));
        AddLine(HeadShot(106131, chance: 3, param4: 20));
    }

    private void AddGeneralBuffs()
    {
        AddLine(Percent(110110, MaxHp, 20));
        AddLine(Percent(110120, MaxHp, 40));
        AddLine(Percent(110130, MaxHp, 60));
        AddLine(Percent(110210, Attack, 20));
        AddLine(Percent(110220, Attack, 40));
        AddLine(Percent(110230, Attack, 60));
        AddLine(Flat(110310, CritChance, 80));
        AddLine(Flat(110320, CritChance, 10));
        AddLine(Flat(110330, CritChance, 15));
        AddLine(Flat(110340, CritTimes, 2));
        AddLine(Flat(110350, CritTimes, 2));
        AddLine(Flat(110360, CritTimes, 2));
        AddLine(Recovery(110410, percentOfMaxHp: 5));
        AddLine(Recovery(110420, percentOfMaxHp: 10));
        AddLine(Recovery(110430, percentOfMaxHp: 15));
        AddLine(
            new(
                110500,
                AttributeModify,
                continueRound: 1,
                effectivePoint: [WhenDragged, WhenSwapped],
                param1: 100,
                param2: 30,
                effectContinuous: "effect_skill_tactical"
            )
        );
        AddLine(Flat(110600, MissChance, 15));
        AddLine(new(110700, logicType: 6, buffState: 4));
        AddLine(new(110800, logicType: 7, buffState: 5));
    }

    /// <summary>
    /// Leaves param2 at 0, which marks the amount in param3 as a fixed number: Flat(101110, MaxHp,
    /// 60) gives param1 4, param2 0 and param3 60.
    /// </summary>
    private static BuffEffectRow Flat(int id, int attribute, int amount) =>
        new(id, AttributeModify, effectivePoint: [WhenAdded], param1: attribute, param3: amount);

    /// <summary>
    /// Differs from Flat by param2, where 1 marks param3 as a percentage: Percent(110110, MaxHp,
    /// 20) gives param1 4, param2 1 and param3 20. With rounds left at 0 the buff lasts the whole
    /// fight.
    /// </summary>
    private static BuffEffectRow Percent(int id, int attribute, int percent, int rounds = 0) =>
        new(
            id,
            AttributeModify,
            continueRound: rounds,
            effectivePoint: [WhenAdded],
            param1: attribute,
            param2: 1,
            param3: percent
        );

    /// <summary>
    /// The moments become the EffectivePoint list as given, so WhenDragged and WhenSwapped together
    /// yield [6, 7] and the buff can act at either. The skill id goes into param2.
    /// </summary>
    private static BuffEffectRow Trigger(int id, int skill, params int[] moments) =>
        new(id, SpellTrigger, effectivePoint: moments, param1: 100, param2: skill);

    /// <summary>
    /// Acts before the bearer's own turn and, when a skill puts it on, lasts three of its camp's
    /// rounds. Only the percentage differs between levels, so a change to the duration or the layer
    /// here reaches all three burns.
    /// </summary>
    private static BuffEffectRow Burn(int id, int percentOfAttack) =>
        new(
            id,
            DamageOverTime,
            buffState: 2,
            continueRound: 3,
            layer: 1,
            effectivePoint: [BeforeOwnTurn],
            isNegative: true,
            param1: 1,
            param3: percentOfAttack,
            effectContinuous: "effect_skill_aurafire",
            effectSound: "aura_fire"
        );

    private static BuffEffectRow HeadShot(int id, int chance, int param4 = 0) =>
        new(
            id,
            InstantKill,
            param1: chance,
            param4: param4,
            effectTrigger: "effect_skill_headshot",
            soundTrigger: "headshot"
        );

    /// <summary>
    /// The percentage goes into param2 here, not param3 as in Percent and Burn, because each logic
    /// type reads the parameters in its own way.
    /// </summary>
    private static BuffEffectRow Recovery(int id, int percentOfMaxHp) =>
        new(
            id,
            HealthRecover,
            effectivePoint: [BeforeAdvance],
            param1: 1,
            param2: percentOfMaxHp,
            effectTrigger: "effect_skill_courage",
            soundTrigger: "pastor_healing"
        );
}
