/*
 * Checks passive upgrades and timed buffs by playing small fights and comparing damage, healing
 * and log lines. Upgrade numbers go to Fight.On or Fight.Placing after the board and hold for that
 * fight, while later calls such as Wait, Drag and Swap set off their effects. Chance effects are
 * repeated through CountRounds and judged by a range. One test changes rows of the shared buff
 * table and has to put them back.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>What buffs and passive skills do in a fight.</summary>
public sealed class BuffTests : FightTest
{
    private const int Sturdy = 1010110;
    private const int ShieldBlock = 1010210;
    private const int LongBow = 1020110;
    private const int WindArrow = 1020210;
    private const int FirstAid = 1030110;
    private const int Blessing = 1030210;
    private const int Ignite = 1040110;
    private const int Whirlwind = 1050210;
    private const int Toughness = 1050310;
    private const int Headshot = 1060130;
    private const int RapidFire = 1060210;
    private const int FifthMoreHealth = 2000110;
    private const int FifthMoreAttack = 2000210;
    private const int Courage = 2000410;
    private const int Dodge = 2000610;

    [Fact]
    public void Flat_bonuses_are_added_before_percentages_and_the_hero_starts_full()
    {
        // From 300 and 30, Sturdy makes 360 and 45, and a fifth more gives 432 and 54. Percentages
        // first would give 420 and 51.
        var fight = Fight.On("W . . t", FifthMoreHealth, FifthMoreAttack, Sturdy);
        Assert.Equal((432, 432, 54), (fight.Hp("W"), fight["W"].GetMaxHp, fight["W"].SpellPower));
    }

    [Fact]
    public void A_fire_burns_for_three_rounds_and_is_not_refreshed_by_further_hits()
    {
        var fight = Fight.On(
            """
            t . . . .
            . . . . .
            . . M . .
            """,
            Ignite
        );
        // The 75 hit points of t lose 20 + 4 in each of three rounds, which leaves 3 for the last
        // hit. The buff goes after its third tick although t was hit again in rounds two and
        // three.
        fight.Wait();
        Assert.Equal(["M 100411: t -20 gains 104110", "t -4"], fight.Story);
        fight.Wait();
        Assert.Equal(["M 100411: t -20", "t -4"], fight.Story);
        fight.Wait();
        Assert.Equal(["M 100411: t -20", "t -4", "t loses 104110"], fight.Story);
        fight.Wait();
        Assert.Equal(["M 100411: t -20 dies", "victory"], fight.Story);
    }

    [Fact]
    public void A_monster_that_burns_to_death_does_not_take_its_turn()
    {
        // 24 is exactly the hit of 20 plus the first tick of 4, so w dies before it could strike
        // back.
        var fight = Fight.On("w\nM", Ignite).SetHp("w", 24);
        fight.Wait();
        Assert.Equal(["M 100411: w -20 gains 104110", "w -4 dies", "victory"], fight.Story);
    }

    [Fact]
    public void A_wind_arrow_keeps_the_bonus_of_its_first_distance()
    {
        // 30 % for three cells: 32.5.
        var fight = Fight.On("A . . t", WindArrow);
        fight.Wait();
        Assert.Equal(["A 100221: t -32"], fight.Story);
        // A now stands one cell from t, yet the 30 % from three cells still applies.
        fight.Drag("A", 2, 0);
        Assert.Equal(["A 100221: t -32"], fight.Story);
    }

    [Fact]
    public void A_long_bow_reaches_further()
    {
        const string Board = """
            . . t
            . . .
            A . .
            """;
        Assert.Empty(Fight.On(Board).Watch("A", rounds: 1));
        Assert.Equal(["A 100200: t -25"], Fight.On(Board, LongBow).Watch("A", rounds: 1));
    }

    [Fact]
    public void Rapid_fire_adds_two_bolts()
    {
        var fight = Fight.On("c\nX", RapidFire);
        fight.Wait();
        // Seven bolts of 6 instead of the usual five.
        Assert.Equal(100 - 7 * 6, fight.Hp("c"));
    }

    [Fact]
    public void Toughness_leaves_one_hit_point_but_does_not_save_the_last()
    {
        // The first bite is cut from 20 to 14 to leave 1; at 1 there is nothing left to save and
        // the full 20 counts.
        var fight = Fight.On("c B", Toughness).SetHp("B", 15);
        Assert.Equal(["c 200600: B -14 instead of 20", "c 200600: B -20 dies"], fight.Watch("c", rounds: 2));
    }

    [Fact]
    public void First_aid_heals_the_swap_partner_on_top_of_the_pastors_turn()
    {
        var fight = Fight.On("P W . . t", FirstAid).SetHp("W", 100);
        fight.Swap("W", "P");
        Assert.Equal(["P 100311: W +30", "P 100300: W +30"], fight.Story);
    }

    [Fact]
    public void A_blessing_doubles_the_heal_of_a_round_in_which_the_squad_moved()
    {
        var fight = Fight.On("P W . . t", Blessing).SetHp("W", 100);
        // The buff is gained before the heal and lost within the same round, so the waiting round
        // that follows heals the plain 30.
        fight.Move(eMoveDirection.Right);
        Assert.Equal(["P 100324: P gains 100424", "P 100300: W +60", "P loses 100424"], fight.Story);
        Assert.Equal(["P 100300: W +30"], fight.Watch("P", rounds: 1));
    }

    [Fact]
    public void Courage_restores_a_twentieth_with_every_step_of_the_squad()
    {
        // A twentieth of 300 is 15, which gives 295; the second step can add just 5 before the
        // maximum.
        var fight = Fight.On("W . . . t", Courage).SetHp("W", 280);
        fight.Move(eMoveDirection.Right);
        Assert.Equal(["W recovers 15"], fight.Story);
        fight.Move(eMoveDirection.Left);
        Assert.Equal(["W recovers 5"], fight.Story);
    }

    [Fact]
    public void A_whirlwind_follows_a_drag_and_is_shown_at_the_head_of_that_round()
    {
        var fight = Fight.On("B . t . t", Whirlwind);
        fight.Wait();
        fight.Drag("B", 3, 0);
        Assert.Equal(["B 100514: t -12, t2 -12", "B 100500: t -30"], fight.Story);
        Assert.Equal(["TurnRoundStart", "SpellRelease", "CampRoundStart"], fight.Frame.Take(3));
    }

    [Fact]
    public void A_refused_drag_sets_off_no_whirlwind()
    {
        var fight = Fight.On("B t", Whirlwind);
        Assert.False(fight.Drag("B", 1, 0));
        Assert.Equal(75, fight.Hp("t"));
    }

    [Fact]
    public void Deploying_sets_off_no_skills_and_leaves_none_to_be_shown_later()
    {
        var fight = Fight.Placing("B P . t", Whirlwind, FirstAid);

        // The drag puts B beside t, and the swap then leaves it two cells away, so its normal
        // attack cannot blur the result of the first round.
        Assert.True(fight.Drag("B", 2, 0) && fight.Swap("B", "P"));
        fight.Game.StartCombat();
        fight.Wait();

        Assert.Empty(fight.Story);
        Assert.Equal(75, fight.Hp("t"));
    }

    [Fact]
    public void A_buff_is_kept_out_by_another_of_its_group_and_changes_nothing()
    {
        BuffEffectRow[] rivals = [BuffEffectTable.Get(101140)!, BuffEffectTable.Get(101150)!];
        // The rows belong to a table that other tests read too, so the old groups are kept here
        // and restored in the finally block even when the assertion fails.
        var groups = Array.ConvertAll(rivals, row => row.MutexGroup);
        Array.ForEach(rivals, row => row.MutexGroup = [0, 7]);
        try
        {
            var warrior = Fight.On("W . . t")["W"];

            Array.ForEach(rivals, row => warrior.AddBuff(warrior, null, row.ID, bPassive: true));

            Assert.Equal(30 + 15, warrior.SpellPower);
        }
        finally
        {
            (rivals[0].MutexGroup, rivals[1].MutexGroup) = (groups[0], groups[1]);
        }
    }

    // The draw may equal the chance, which adds one in a hundred.
    [Theory]
    [InlineData(ShieldBlock, "Block", 31)]
    [InlineData(Dodge, "Miss", 16)]
    public void Blocks_and_dodges_come_as_often_as_they_should(int upgrade, string outcome, int percent)
    {
        var fight = Fight.On("c W", upgrade);
        // Refilling both units before each round keeps either from dying. The hound acts after W,
        // so its bite is the last line. At 31 % some 1240 of 4000 rounds are expected, and 1150 to
        // 1330 are accepted.
        var evaded = CountRounds(
            4000,
            () => fight.SetHp("c", 100).SetHp("W", 300).Wait() && fight.Story[^1].EndsWith(outcome)
        );
        Assert.InRange(evaded, 40 * percent - 90, 40 * percent + 90);
    }

    [Fact]
    public void A_headshot_kills_a_monster_now_and_then_but_never_a_boss()
    {
        // Five bolts at 3 % kill in 14 % of the rounds.
        var killed = CountRounds(300, () => Fight.On("c\nX", Headshot).Watch("X", rounds: 1)[0].Contains("c headshot"));
        Assert.InRange(killed, 25, 60);

        // A boss hit by five bolts of 6 drops from 1200 to 1170. A single headshot in the 300
        // rounds would spoil the count.
        var fight = Fight.On(". .\n2 .\nX .", Headshot);
        Assert.Equal(
            300,
            CountRounds(300, () => fight.SetHp("2", 1200).SetHp("X", 180).Wait() && fight.Hp("2") == 1170)
        );
    }

    private static int CountRounds(int rounds, Func<bool> play) => Enumerable.Range(0, rounds).Count(_ => play());
}
