/*
 * Plays short fights on one-line boards and checks the books kept in the CombatStatistics
 * singleton, then the stars that the fight's Ballance derives from them. The singleton outlives a
 * fight, so its figures must be read before the next one is set up. Star conditions are judged by
 * GetStar or CheckComplete first and asked for by index or id afterwards.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>What a fight counts, and the stars that follow from it.</summary>
public sealed class StatisticsTests : FightTest
{
    /// <summary>
    /// A star condition's id, which only happens to equal the level id in FirstLevel; the two are
    /// not interchangeable.
    /// </summary>
    private const int Victory = 100100;
    private const int AtMostThreeHeroes = 100500;
    private const int WarriorOrArcher = 100600;
    private const int FirstLevel = 100100;

    private static CombatStatistics Statistics => CombatStatistics.Singleton;

    [Fact]
    public void Heals_are_not_counted_as_damage()
    {
        var fight = Fight.On("P W c");
        fight.Wait();
        fight.Wait();

        // The 30 healed is booked as the pastor's Heal and the warrior's BeHealed, and enters
        // neither Damage nor BeHurtCount.
        var (pastor, warrior) = (Statistics.HeroStaDic[fight["P"].Guid], Statistics.HeroStaDic[fight["W"].Guid]);
        Assert.Equal((0, 30, 0), (pastor.Damage, pastor.Heal, pastor.BeHurtCount));
        Assert.Equal((60, 40, 30, 2), (warrior.Damage, warrior.Suffering, warrior.BeHealed, warrior.BeHurtCount));
    }

    [Fact]
    public void Monsters_that_a_bomber_takes_with_it_are_not_dead_heroes()
    {
        var fight = Fight.On("t . a b W X").SetHp("W", 40);
        fight.Wait();
        Assert.Equal(["W 100100: b -30 dies", "b 200410: a -40 dies, W -40 dies"], fight.Story);
        // The blast kills the monster a and the hero W, but only W may count here.
        Assert.Equal(1, Statistics.GlobalStatistics.HeroDeadCount);
    }

    [Fact]
    public void A_round_has_action_when_heroes_deal_damage_or_monsters_stir()
    {
        var fight = Fight.On("W P . . . w").SetHp("W", 100);
        fight.Wait();
        // P has acted, as its own flag shows, yet that alone does not make it a round with action.
        Assert.False(Statistics.IsHaveCombatAction());
        Assert.True(Statistics.IsHeroHaveCombatAction(fight["P"].Guid));

        fight.Move(eMoveDirection.Right);
        Assert.True(Statistics.IsHaveCombatAction());
    }

    [Fact]
    public void A_new_fight_starts_with_only_its_own_units_on_the_books()
    {
        Fight.On("W A t t").Wait();
        Fight.On("W t");
        Assert.Single(Statistics.GetRoundStatistics(eCamps.Friend)!.RoundBodyStatistics);
        Assert.Single(Statistics.GetRoundStatistics(eCamps.Enemy)!.RoundBodyStatistics);
    }

    /// <summary>
    /// The limit is 30 and the comparison is strict: 29 rounds keep the star at index 1, 30 lose
    /// it.
    /// </summary>
    [Theory]
    [InlineData(29, 3)]
    [InlineData(30, 2)]
    public void The_round_star_needs_fewer_rounds_than_its_limit(int rounds, int stars)
    {
        var fight = Fight.On("P . t");
        fight.Watch("P", rounds);
        Assert.Equal(stars, fight.Game.Ballance.GetStar(FirstLevel, succ: true));
        Assert.Equal(stars == 3, fight.Game.Ballance.IsCompleteIndexStar(1));
    }

    [Fact]
    public void A_death_costs_its_star_until_the_hero_is_revived()
    {
        var fight = Fight.On("c X . P").SetHp("X", 20);
        var stars = fight.Game.Ballance;
        fight.Wait();
        stars.CheckComplete(FirstLevel, succ: false);
        // Index 0 fails because succ is false, 1 is the round star, and 2 is lost through the
        // death of X. Index 3 lies beyond the level's three stars and answers false.
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(stars.IsCompleteIndexStar));

        Statistics.OnHeroRelive(fight["X"].Guid);
        Assert.Equal(3, stars.GetStar(FirstLevel, succ: true));
    }

    /// <summary>
    /// The ids after the board are those expected to be met, gathered by params. Three heroes with
    /// X among them meet all three; four made of P and M meet only the victory.
    /// </summary>
    [Theory]
    [InlineData("P M X t", Victory, AtMostThreeHeroes, WarriorOrArcher)]
    [InlineData("P M P M t", Victory)]
    public void Stars_can_ask_for_a_small_squad_or_a_profession(string board, params int[] met)
    {
        var stars = Fight.On(board).Game.Ballance;
        stars.CheckComplete([Victory, AtMostThreeHeroes, WarriorOrArcher], succ: true);
        Assert.Equal(met, stars.CompleteIds);
    }
}
