/*
 * Checks which upgrades a hero is offered by RandomSkill, and by RefreshSkill when the offers are
 * drawn again. A test first sets Warrior's level and skills, with Learn adding them through
 * HeroData, because the candidates depend on them. Random draws are repeated, and the test checks
 * each result or the set of them all.
 */
namespace Varnholt.Tests;

/// <summary>The skills that an upgrade offers.</summary>
public class SkillOfferTests : ProgressTest
{
    /// <summary>
    /// Tests that compare the set of all offers need enough draws for each possible one to turn up.
    /// </summary>
    private const int Rolls = 300;

    private readonly SkillUpgradeMod offers = new();

    public SkillOfferTests() => offers.Init();

    [Fact]
    public void The_first_upgrade_offers_both_own_lines_and_one_of_another_type_and_quality()
    {
        var rolls = Enumerable.Range(0, Rolls).Select(_ => Roll(Warrior)).ToList();

        Assert.All(rolls, roll => Assert.Equal([1010110, 1010210], roll[..2]));
        Assert.Equal([2000410, 2000610], rolls.Select(roll => roll[2]).Distinct().Order());
    }

    [Fact]
    public void Each_line_offers_only_its_lowest_level_that_is_not_learned()
    {
        Warrior.Level = 6;
        // Learning 2000220 moves its line on to 2000230, while a line not yet begun, such as
        // 2000110, offers its first level.
        Learn(1010110, 1010210, 2000220, 2000430, 2000510, 2000710, 2000810);

        Assert.Equal(
            [1010120, 2000110, 2000230, 2000310, 2000610],
            Enumerable.Range(0, Rolls).SelectMany(_ => Roll(Warrior)).Distinct().Order()
        );
    }

    [Theory]
    [InlineData(new[] { 1010110, 1010210 }, new[] { 2000210, 2000410, 2000610 })]
    [InlineData(new[] { 1010110, 1010210, 2000410 }, new[] { 2000210, 2000610, 2000610 })]
    [InlineData(new[] { 1010110, 1010210, 2000210, 2000410, 2000610 }, new int[0])]
    public void Three_candidates_or_fewer_are_all_offered_and_padded(int[] learned, int[] expected)
    {
        Learn(learned);
        List<SkillUpgradeRow> rows = [];

        // The last candidate is repeated to fill three places, so 2000210 and 2000610 become
        // 2000210, 2000610, 2000610; with no candidate the list stays empty.
        Assert.False(offers.RandomSkill(Warrior, rows));
        Assert.Equal(expected, rows.Select(row => row.ID));
    }

    [Fact]
    public void A_re_roll_gives_three_new_offers_with_a_first_level_in_the_middle()
    {
        Warrior.Level = 6;
        Learn(1010110, 2000210, 2000410);
        int[] old = [2000110, 2000310, 2000420];

        for (int roll = 0; roll < Rolls; roll++)
        {
            var fresh = ReRoll(old);
            // Except drops repeats as well as old ids, so a count of 3 proves three different
            // offers, none of them old.
            Assert.Equal(3, fresh.Select(row => row.ID).Except(old).Count());
            Assert.Equal(1, fresh[1].Level);
        }
    }

    [Fact]
    public void A_re_roll_falls_back_on_the_old_offers_when_nothing_else_is_left()
    {
        Learn(1010210);

        var fresh = ReRoll(1010110, 2000410, 2000610);

        // Of the candidates 1010110, 2000210, 2000410 and 2000610, just 2000210 is not an old
        // offer, so it comes first.
        Assert.Equal(2000210, fresh[0].ID);
        Assert.Subset(new HashSet<int> { 1010110, 2000410, 2000610 }, new HashSet<int> { fresh[1].ID, fresh[2].ID });
    }

    [Fact]
    public void A_higher_level_takes_the_place_of_the_lower_and_is_learned_only_once()
    {
        Learn(1010110, 2000220, 1010120);

        // 1010120 takes over the place of 1010110 at the front instead of going to the end.
        Assert.Equal([1010120, 2000220], Warrior.PassiveSkills);
        Assert.False(Saves(() => HeroData.Inst.AddPassiveSkill(Warrior, SkillUpgradeTable.Get(1010120)!)));
    }

    private List<int> Roll(Hero hero)
    {
        List<SkillUpgradeRow> rows = [];
        Assert.True(offers.RandomSkill(hero, rows));
        return rows.ConvertAll(row => row.ID);
    }

    private List<SkillUpgradeRow> ReRoll(params int[] old)
    {
        List<SkillUpgradeRow> rows = [];
        offers.RefreshSkill(Warrior, Array.ConvertAll(old, id => SkillUpgradeTable.Get(id)!), rows);
        return rows;
    }

    private static void Learn(params int[] offerIds)
    {
        foreach (int id in offerIds)
            Assert.True(Saves(() => HeroData.Inst.AddPassiveSkill(Warrior, SkillUpgradeTable.Get(id)!)));
    }
}
