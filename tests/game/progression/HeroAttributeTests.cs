/*
 * Teaches heroes passive skills and checks the attributes and the attack area that LogicCalcMod
 * works out from them. The skills go straight into the hero's own list, which EnsurePassiveSkill
 * provides even where the save holds null.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>What learned skills change in a hero.</summary>
public class HeroAttributeTests : ProgressTest
{
    private static readonly eAttributeType[] Shown = [eAttributeType.Attack, eAttributeType.MaxHp];

    [Theory]
    [InlineData(new int[0], 30, 300)]
    [InlineData(new[] { 1010110 }, 45, 360)] // 15 attack and 60 hit points
    [InlineData(new[] { 2000210, 1010110 }, 54, 360)] // 20 % attack comes on top, in whichever order it was learned
    [InlineData(new[] { 1010210, 1020210, 7 }, 30, 300)] // block chance, an active skill and no skill at all
    public void Learned_skills_raise_the_attributes_that_are_asked_for(int[] learned, int attack, int maxHp)
    {
        // The percentage applies to the sum, not the base: (30 + 15) * 1.2 is 54, whereas 30 * 1.2
        // + 15 would be 51.
        Warrior.EnsurePassiveSkill().AddRange(learned);

        var attributes = LogicCalcMod.Inst.GetBodyAttribute(Warrior, Shown, bAlloc: false);

        Assert.Equal([attack, maxHp], attributes.Values.Select(numeric => numeric.IValue));
    }

    [Fact]
    public void Only_a_borrowed_result_is_replaced_by_the_next()
    {
        var own = LogicCalcMod.Inst.GetBodyAttribute(Warrior, Shown, bAlloc: true);
        var borrowed = LogicCalcMod.Inst.GetBodyAttribute(Warrior, Shown, bAlloc: false);
        // With bAlloc false the calls share one result, so this call refills the one that borrowed
        // already points to. Read such a result before asking again.
        LogicCalcMod.Inst.GetBodyAttribute(Warrior, [eAttributeType.Speed], bAlloc: false);

        Assert.Equal(Shown, own.Keys);
        Assert.Equal([eAttributeType.Speed], borrowed.Keys);
    }

    [Fact]
    public void A_learned_skill_can_replace_the_attack_area()
    {
        Hero archer = HeroData.Inst.GetHeroByTableId(100200)!;
        archer.EnsurePassiveSkill().Add(2000210);
        // Skill 2000210 raises attack and leaves the area alone; 1020110 brings a new file.
        Assert.Equal("SkillArea100200", LogicCalcMod.Inst.GetAttackAreaFile(archer));

        archer.EnsurePassiveSkill().Add(1020110);
        Assert.Equal("SkillArea100210", LogicCalcMod.Inst.GetAttackAreaFile(archer));
    }
}
