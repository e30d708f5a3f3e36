/*
 * Plays short fights on boards drawn as text and checks the loot on the ground, the gold paid and
 * the weights behind the drops. Fight sets up and advances the board, Drops reads the loot of the
 * fight in progress, and GoldGained measures against the gold held when the test began. PlayLevel
 * decides what falls, so it is set before the fight is opened. Currency, chapter and drop rates
 * sit in shared singletons, so tests measure differences or put them into a known state first.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>Where loot falls in a fight, and what the player gets of it.</summary>
public sealed class BoardDropTests : FightTest
{
    private const int FirstLevel = 100100;
    private const int FifthLevel = 100500;
    private const int Potion = 40100;

    private readonly int mGoldAtTheStart;

    /// <summary>
    /// Gold is noted before the test body runs, so the tests need not start from an empty purse.
    /// </summary>
    public BoardDropTests() => mGoldAtTheStart = CurrencyData.Inst.Gold;

    private static CombatDrop Drops => CombatMod.Inst.Drop;

    private int GoldGained => CurrencyData.Inst.Gold - mGoldAtTheStart;

    [Fact]
    public void A_boss_lays_its_loot_on_its_own_cells_first()
    {
        ChapterData.Inst.PlayLevel = FifthLevel;
        var fight = Fight.On(
            """
            . . . .
            . . . .
            2 . . .
            W . . t
            """
        );
        fight.SetHp("2", 1).Wait();

        // The bottom row is y = 0, so the 2 stands at (0, 1) and fills two cells by two from
        // there. Its four piles take exactly those cells.
        Assert.Equal(
            [(0, 1), (1, 1), (0, 2), (1, 2)],
            Drops.GetDropItem(fight["2"].Guid).Select(drop => (drop.x, drop.y))
        );
        Assert.True(Drops.HasDropItem());

        // Summed before the pick, to show that what is counted as fallen is what gets paid.
        var coins = Drops.Statistics.Values.Sum();
        Drops.AutoPick();
        Assert.InRange(coins, 4 * 10, 4 * 12);
        Assert.Equal(coins, GoldGained);
        Assert.Empty(Drops.GetDropItem(fight["2"].Guid));
    }

    [Fact]
    public void A_dragged_hero_takes_coins_at_once_and_a_marching_one_as_it_arrives()
    {
        var fight = WithCoinsAhead();
        fight.Drag("W", 1, 0);
        Assert.InRange(GoldGained, 11, 16);

        fight = WithCoinsAhead();
        fight.Move(eMoveDirection.Right);
        // The march is still under way at 0.4 seconds and done by 0.6, so the pile must last
        // through the first wait and be gone after the second.
        Stage.StepFor(0.4);
        Assert.Single(Drops.DropItems);
        Stage.StepFor(0.2);
        Assert.Empty(Drops.DropItems);
    }

    [Theory]
    [InlineData("picked", true)]
    [InlineData("closed", false)]
    [InlineData("dead", false)]
    public void An_arrival_that_comes_too_late_takes_nothing(string meanwhile, bool isPaid)
    {
        var fight = WithCoinsAhead();
        // Noted now, since the pile may be gone by the time it is compared.
        var coins = Drops.DropItems[0].count;
        fight.Move(eMoveDirection.Right);
        // Picking pays the pile once, and the later arrival must not pay it again. Closing opens a
        // new fight with a pile on the same cell, which the old march must not take. A dead hero
        // gets nothing.
        if (meanwhile == "picked")
            Drops.AutoPick();
        else if (meanwhile == "closed")
            WithCoinsAhead();
        else
            fight.SetHp("W", 0);

        Stage.StepFor(1);
        Assert.Equal(isPaid ? coins : 0, GoldGained);
    }

    [Fact]
    public void A_closed_fight_forgets_what_its_monsters_laid()
    {
        var tower = WithCoinsAhead()["t"].Guid;
        Assert.Single(Drops.GetDropItem(tower));

        Fight.Close();

        Assert.Empty(Drops.GetDropItem(tower));
    }

    [Fact]
    public void A_row_is_emptied_when_the_one_two_below_it_leaves_the_screen()
    {
        WithCoinsAhead();
        // The coins lie in row 0. Row 0 leaving the screen does not touch them; row -2 leaving
        // does, as it clears the row two above it.
        EventHandler.Execute(GameEvents.ViewGridExitScreen, 0);
        Assert.Single(Drops.DropItems);
        EventHandler.Execute(GameEvents.ViewGridExitScreen, -2);
        Assert.Empty(Drops.DropItems);
    }

    [Fact]
    public void A_potion_waits_for_a_wounded_hero()
    {
        ChapterData.Inst.PlayLevel = FirstLevel;
        var fight = Fight.On("W a . . t t");
        fight.Wait();
        Assert.Equal(Potion, Assert.Single(Drops.DropItems).tabId);
        // The potion lies there, yet with an unhurt hero it does not count as loot to fetch.
        Assert.False(Drops.HasDropItem());

        fight.Drag("W", 1, 0);
        Assert.Single(Drops.DropItems);

        // The hero steps off and back on, because loot is taken on arrival. The potion is used at
        // once, so none reaches the bag.
        fight.Drag("W", 0, 0);
        fight.SetHp("W", 299).Drag("W", 1, 0);
        Assert.Empty(Drops.DropItems);
        Assert.Equal(0, ItemData.Inst.GetItemCount(Potion));
    }

    [Fact]
    public void An_item_stops_dropping_at_its_cap()
    {
        ChapterData.Inst.PlayLevel = FirstLevel;
        var fight = Fight.On("t t . . a a a A").SetHp("a", 1).SetHp("a2", 1).SetHp("a3", 1);
        fight.Watch("A", rounds: 3);

        // The three a fall and the two t live on, yet just two potions are counted.
        Assert.Equal(2, fight.Context.AliveMonsterCount);
        Assert.Equal(2, Drops.Statistics[Potion]);
    }

    [Fact]
    public void A_tuned_weight_grows_with_defeats_and_wounds_and_then_rests()
    {
        const int Tuning = 1001100;
        var rates = CombatDropRate.Singleton;
        // The win comes first, so that the two defeats count from a known start.
        Array.ForEach([true, false, false], rates.OnBallce);
        Assert.Equal(66, rates.GetRate(Potion, Tuning));

        var fight = Fight.On("W . t t").SetHp("W", 150);
        var weights = new List<int>();
        for (var round = 0; round < 4; round++, fight.Wait())
            weights.Add(rates.GetRate(Potion, Tuning));
        rates.OnBallce(succ: true);

        // The defeats give 66 as before, and the fight with the wounded hero adds 132 + 66. The
        // weight then rests at 0 for two rounds and returns in the fourth. The win before this
        // takes the defeats off the shared rates again.
        Assert.Equal([66 + 132 + 66, 0, 0, 264], weights);
    }

    [Fact]
    public void The_first_clear_is_rewarded_once()
    {
        Fight.On("W t");
        Drops.FirstPassDrop(FirstLevel);
        Assert.Equal(
            new Dictionary<int, int>
            {
                [10100] = 200,
                [30110] = 2,
                [30120] = 1,
            },
            Drops.FirstDropItems
        );

        // The recorded victory is what makes the second call pay nothing: gold stays at 200 and
        // does not reach 400.
        ChapterData.Inst.OnVictory(FirstLevel, star: 1);
        Drops.FirstPassDrop(FirstLevel);
        Assert.Equal(200, GoldGained);
    }

    // In the third level a tower always leaves coins.
    private static Fight WithCoinsAhead()
    {
        // A repeated letter gets a number from its second use, so "t" is the near tower alone. It
        // falls during the wait and leaves its pile at (1, 0), right in front of the hero.
        ChapterData.Inst.PlayLevel = 100300;
        var fight = Fight.On("W t . . t").SetHp("t", 1);
        fight.Wait();
        return fight;
    }
}
