/*
 * Checks the two windows that open over a battle. The settings test flips switches and then fights
 * to see that they take effect. The revive test lets the warrior fall, sets the purse to exact
 * amounts and buys him back from his tombstone.
 */
namespace Varnholt.Tests;

/// <summary>The battle's settings and revive windows.</summary>
public class BattleDialogTests
{
    private const int ReviveCard = 30100;

    [Fact]
    public void The_switches_change_their_settings_and_without_numbers_none_float() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            player.Tap("btnSetting");
            Assert.EndsWith(" 1-1", player.Read("CombatSettingWindow/Top/text"));
            Assert.Equal((false, true), (SettingData.Inst.Range, SettingData.Inst.Number));

            player.Tap("objRange/Switch");
            player.Tap("objNumber/Switch");
            player.Tap("btnClose");
            // Opening and closing the window once more must not flip the switches back.
            player.Tap("btnSetting");
            player.Tap("btnClose");
            Assert.Equal((true, false), (SettingData.Inst.Range, SettingData.Inst.Number));

            battle.Start();
            battle.PlayUntil(() => battle.Board.AliveMonsterCount < battle.Board.MonsterCount);
            // The pool appears with the first damage number, so its absence after a monster has
            // died shows that none was drawn.
            Assert.Null(NodePools.Find("CombatDamageText"));
            player.ExpectNoErrors();
        });

    /// <summary>
    /// One card is used before any diamonds, leaving all 50. Without a card the price is 20
    /// diamonds: 20 are just enough, while 19 buy nothing and the window stays open.
    /// </summary>
    [Theory]
    [InlineData(1, 50, "1", true, 50)]
    [InlineData(0, 20, "20", true, 0)]
    [InlineData(0, 19, "20", false, 19)]
    public void A_revive_costs_a_card_or_else_diamonds(int cards, int diamonds, string price, bool revives, int left) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            // Set before the level opens, so that the warrior enters it frail and soon falls.
            HeroTable.dicRows[Warrior].BaseHp = 1;
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.PlayUntil(() => battle.Heroes.Count == 1);
            ItemHelper.AddItem(ReviveCard, cards);
            // Adding the difference brings the balance to exactly the case's amount, whatever the
            // save held.
            CurrencyData.Inst.AddDiamond(diamonds - CurrencyData.Inst.Diamond);

            battle.Tap(battle.Board.Actors.OfType<TombstoneView>().Single());
            Assert.Equal(price, player.Read("ReviveWindow/Confirm/text"));
            Assert.Equal("本局剩余5次复活机会", player.Read("ReviveWindow/count"));
            player.Tap("ReviveWindow/Confirm");
            player.Wait(0.5);

            Assert.Equal(revives ? 2 : 1, battle.Heroes.Count);
            Assert.Equal(!revives, player.Sees("ReviveWindow"));
            Assert.Equal(left, CurrencyData.Inst.Diamond);
            // Holds in each case: the card was spent, or there was none.
            Assert.False(ItemHelper.CheckEnough(ReviveCard, 1));
            player.ExpectNoErrors();
        });
}
