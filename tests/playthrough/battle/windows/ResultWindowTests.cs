/*
 * Plays the first level to a win, a loss or a surrender and checks what the closing window shows
 * and which stars are kept. Each test runs inside Fresh.Run, launches a player without the
 * tutorial, and enters the battle through OpenFirstLevel. Orders then go through the battle
 * driver, and the result is read from the nodes on screen and from ChapterData. Table rows and
 * drop statistics are changed in place, so that has to happen before the step that reads them.
 */
namespace Varnholt.Tests;

/// <summary>The windows of victory and defeat.</summary>
public class ResultWindowTests
{
    /// <summary>
    /// The level that OpenFirstLevel enters; it names the same id itself, so the two have to change
    /// together.
    /// </summary>
    private const int FirstLevel = 100100;
    private const int Gold = 10100;

    [Fact]
    public void A_first_victory_shows_its_stars_rewards_and_best_heroes() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.At(FirstLevel, heroLevel: 4), tutorial: false);
            // Nobody can win in one round, so the second star is missed.
            var conditions = ChapterIndexTable.dicRows[FirstLevel].ConditionIds;
            // Index 1 is the second condition, so with its limit at one round the stars under
            // starNode1 and starNode3 are left: two of three.
            StarConditionTable.dicRows[conditions[1]].Param = [1];
            var battle = player.OpenFirstLevel();
            battle.Start();
            // PlayUntil checks its goal before it checks for an ended combat, so the end itself
            // does not count as a failure here; more than 80 rounds do.
            battle.PlayUntil(() => battle.Board.IsEndCombat);
            // The new hero's window comes up before the result, and the win window is only awaited
            // once a click has sent it away.
            player.WaitFor("HeroGetWindow");
            player.Wait(3);
            player.Stage.Click(new Vector2(540, 100));

            player.WaitFor("CombatWinWindow");
            Assert.Equal(2, Playtester.Count("CombatWinWindow/imgStar"));
            Assert.Equal(1, Playtester.Count("rewardNode/SimpleHeroIconFirst"));
            Assert.Contains("200", player.Texts("rewardNode"));
            // Taken from the fight's own statistics, so the expected number follows any change of
            // balance.
            var mostDamage = Combat.CombatStatistics.Singleton.HeroStaDic.Values.Max(hero => hero.Damage);
            Assert.Equal(["造成伤害", $"{mostDamage}"], player.Texts("statistics/Role2"));

            // The button toggles: the first tap puts the conditions in place of the rewards, the
            // second brings back the reward node that is clicked below.
            player.Tap("starInfoBtn");
            Assert.False(player.Sees("CombatWinWindow/rewardNode"));
            Assert.Equal(["starNode1", "starNode3"], MetConditions());
            player.Tap("starInfoBtn");

            // A click on a reward counts as a click anywhere.
            player.Wait(1);
            player.Stage.Click(((UiNode)player.WaitFor("rewardNode")).WorldRect.Center);
            player.WaitFor("LobbyWindow");
            Assert.Equal(2, ChapterData.Inst.GetLevelStar(FirstLevel));
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_lost_level_can_be_tried_again_from_a_clean_screen() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            // Set before the level is opened, so that both heroes enter it with next to no health
            // and marching forward loses.
            HeroTable.dicRows[Warrior].BaseHp = HeroTable.dicRows[Archer].BaseHp = 1;
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.PlayUntil(() => battle.Board.IsEndCombat);
            player.Tap("CombatFailWindow/starInfoBtn");
            // Conditions are marked after a defeat too, and here the second is the only one met.
            Assert.Equal(["starNode2"], MetConditions());

            player.Tap("btnRestart");
            battle.WaitForDeployment();

            // The list must match in full, so any label left over from the lost fight fails the
            // test.
            Assert.Equal(["0", "开战"], player.Texts("CombatWindow"));
            Assert.False(player.Sees("CombatFailWindow") || player.Sees("imgTurnbase"));
            Assert.True(player.Sees("Top/btnSetting"));
            battle.Start();
            battle.Play(Order.Forward);
            // One order after the restart gives 1; a count carried over from the first fight would
            // give more.
            Assert.Equal("1", player.Read("textStep"));
            player.ExpectNoErrors();
        });

    /// <summary>
    /// Giving up turns the nearly won fight into a defeat and leaves the one star of the save;
    /// merely opening the settings lets the win go through, and the stars rise to 3.
    /// </summary>
    [Theory]
    [InlineData("btnGiveup", "CombatFailWindow", "CombatWinWindow")]
    [InlineData(null, "CombatWinWindow", "CombatSettingWindow")]
    public void With_the_settings_open_over_the_winning_round_there_is_one_outcome(
        string? press,
        string outcome,
        string gone
    ) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.At(100200, heroLevel: 4, stars: 1), tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            // Leaves the loop straight after the winning order. PlayUntil would wait for another
            // turn first, and the moment between the win and its window would be gone.
            for (battle.PressOn(); !battle.Fight.IsOver; battle.PressOn())
                battle.WaitForTurn();

            // Windows move in real time, so this holds only the round back.
            player.Wait(0.3);
            Time.Scale = 0.2f;
            player.Tap("Top/btnSetting");
            if (press is not null)
                player.Tap(press);
            Time.Scale = 1;
            // Long enough for a second outcome to turn up, without which the check that the other
            // window is absent would prove little.
            player.Wait(15);

            Assert.True(player.Sees(outcome));
            Assert.False(player.Sees(gone));
            Assert.Equal(press is null ? 3 : 1, ChapterData.Inst.GetLevelStar(FirstLevel));
            // The win window closes on a click on itself, the fail window on its button.
            player.Tap(press is null ? outcome : "btnOK");
            player.WaitFor("LobbyWindow");
            player.ExpectNoErrors();
        });

    /// <summary>
    /// Five gold are one entry in the statistics and so make one icon, not five; no gold makes none
    /// and shows the empty chest.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void A_fight_given_up_shows_its_loot_in_slots_or_an_empty_chest(int goldPicked, bool slots) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.At(100200, heroLevel: 4), tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.Play(Order.Forward);
            // What the first round may have dropped is set aside for the case in hand.
            CombatMod.Inst.Drop.Statistics.Clear();
            // With nothing picked up the key is left out altogether, rather than stored with a
            // zero.
            if (goldPicked > 0)
                CombatMod.Inst.Drop.Statistics[Gold] = goldPicked;
            player.Tap("Top/btnSetting");
            player.Tap("btnGiveup");

            player.WaitFor("CombatFailWindow");
            Assert.Equal(slots, player.Sees("rewardNode/bg/slots"));
            Assert.Equal(!slots, player.Sees("rewardNode/bg/empty"));
            Assert.Equal(slots ? 1 : 0, Playtester.Count("rewardNode/ItemIcon"));
            player.ExpectNoErrors();
        });

    /// <summary>
    /// A star's parent tells which condition it belongs to, so a star under starNode3 yields
    /// "starNode3". Callers compare the names in the order in which they are found.
    /// </summary>
    private static IEnumerable<string> MetConditions() =>
        Playtester.LookForAll("starNode/star").Select(star => star.Parent!.Name);
}
