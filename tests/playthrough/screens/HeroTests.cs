/*
 * Works through the hero list and the windows behind it by pressing what a player would, then
 * compares the labels with the game's data. An upgrade runs from the hero's window through
 * bnUpgrade to a choice of skills, and is paid only when a skill is pressed; a reroll on the way
 * is paid in diamonds. The dot on Toggle3 sums up what the list has to announce, so tests read it
 * before and after. The reroll tests share AtTheChoice, which stops with the choice open.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The hero list, upgrades and rerolls.</summary>
public class HeroTests
{
    /// <summary>
    /// The name on the screen, used to open the hero; TheWarrior below finds the same hero in the
    /// data.
    /// </summary>
    private const string Warrior = "铁卫战士";

    /// <summary>
    /// Looked up again at each use, so a check after a press sees the data as it is then.
    /// </summary>
    private static Hero TheWarrior => HeroData.Inst.GetHeroByTableId(HeroIds.Warrior)!;

    [Fact]
    public void An_upgrade_is_paid_once_when_a_skill_is_chosen_and_the_dots_follow() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.MidCampaign);
            Assert.Equal("4", player.Read("Toggle3/RedDot"));
            player.OpenHero(Warrior);
            // The second text is what is held over what is needed: nine of eight, so the upgrade
            // can be paid.
            Assert.Equal(["4000", "9/8"], Lobby.Texts("Costs/Text"));

            player.Press("bnUpgrade");
            var offers = Offers();
            Assert.False(player.Sees("btnReroll"));
            player.ClickOutside();
            Assert.Equal(("12 480", "250"), player.Purse());
            player.Press("bnUpgrade");
            // Closing the choice and opening it again must not serve as a free reroll.
            Assert.Equal(offers, Offers());

            // Read before the press, because the offer is null once a skill is taken. The cards
            // count from 1, so index 1 is Skill2.
            var chosen = TheWarrior.ForChoiceSkills![1];
            player.DoubleClick(player.WaitFor("Skill2"));
            // Paid once: 12 480 - 4 000 = 8 480 gold, and 9 - 8 = 1 of item 30110.
            Assert.Equal(("8 480", "250"), player.Purse());
            Assert.Equal(("等级 4", 1), (player.Read("txtLevel"), ItemData.Inst.GetItemCount(30110)));
            // The next level asks for another item, of which there is none, while one of 30110 is
            // left.
            Assert.Equal(["5500", "<color=#e86060>0</color>/4"], Lobby.Texts("Costs/Text"));
            Assert.Contains(chosen, TheWarrior.PassiveSkills!);
            Assert.Equal(TheWarrior.PassiveSkills!.Count, Playtester.LookForAll("SkillIcon").Count());
            Assert.Null(TheWarrior.ForChoiceSkills);

            // The berserker needed the same books.
            player.Press("HeroInfoWindow/btnBack");
            // Down by two from 4, since neither the warrior nor the berserker can pay any longer.
            Assert.Equal("2", player.Read("Toggle3/RedDot"));
            Assert.Empty(Lobby.Showing("HeroItem", "狂战士").Find("RedDotUpgrade")!.Children);
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_hero_at_the_top_level_cannot_pay_for_another() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Finished);
            Assert.Empty(player.WaitFor("Toggle3/RedDot").Children);
            player.OpenHero(Warrior);

            // The button must do nothing here: no choice opens, and no costs are listed.
            player.Press("bnUpgrade");

            Assert.False(player.Sees("SkillSelectWindow") || player.Sees("HeroInfoItemIcon"));
            Assert.True(player.Sees("topLevel"));
        });

    [Fact]
    public void A_double_click_on_the_reroll_pays_once_and_too_few_diamonds_change_nothing() =>
        Fresh.Run(() =>
        {
            using var player = AtTheChoice(diamonds: 450);
            // NotEqual compares the elements, so the check below relies on a reroll storing a new
            // list and leaving this one alone.
            var first = TheWarrior.ForChoiceSkills;

            player.DoubleClick(player.WaitFor("btnReroll"));
            // One reroll costs 200, so 450 becomes 250; if both clicks had paid, 50 would be left.
            Assert.Equal("250", player.Purse().Diamonds);
            Assert.NotEqual(first, TheWarrior.ForChoiceSkills);

            // This one is paid, 250 - 200 = 50. The third press finds too little, so purse and
            // cards stay and a message appears.
            player.Press("btnReroll");
            var last = Offers();
            player.Press("btnReroll");
            Assert.Equal("50", player.Purse().Diamonds);
            Assert.Equal(last, Offers());
            Assert.Contains("钻石不足！", Lobby.Texts("Toast/text"));
            player.ExpectNoErrors();
        });

    [Fact]
    public void With_no_skill_left_a_reroll_is_free_and_a_new_choice_has_no_cards() =>
        Fresh.Run(() =>
        {
            using var player = AtTheChoice(diamonds: 450);
            var offers = Offers();
            // Emptied after the first offer was made, so there are cards to look at but nothing to
            // draw new ones from.
            SkillUpgradeTable.rows.Clear();

            player.Press("btnReroll");
            Assert.Equal("450", player.Purse().Diamonds);
            Assert.Equal(offers, Offers());

            // The cards on show can still be taken. The next upgrade then opens a choice with
            // nothing in it, which must not fail.
            player.Press("Skill1");
            player.Press("bnUpgrade");
            Assert.True(player.Sees("SkillSelectWindow"));
            Assert.Empty(Offers());
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_material_leads_to_the_levels_that_have_been_reached_and_gold_only_explains_itself() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.MidCampaign);
            player.OpenHero(Warrior);
            // The first icon is the gold, which opens a bubble; the second is the material, which
            // opens the list of levels.
            player.Press(Lobby.InOrder("HeroInfoItemIcon")[0]);
            Assert.True(player.Sees("BubbleTitle"));
            player.ClickOutside();

            player.Press(Lobby.InOrder("HeroInfoItemIcon")[1]);
            Assert.False(player.Sees("BubbleTitle"));
            Assert.Equal("9", player.Read("txtCount"));
            Assert.Equal(["关卡2-1", "关卡2-2", "关卡2-7", "关卡2-8"], Lobby.Texts("txtWay"));
            // The buttons follow the order of the levels: index 2 is 2-7, not reached yet and
            // without effect, and index 1 is 2-2, which opens.
            player.Press(Lobby.InOrder("btnGo")[2]);
            Assert.False(player.Sees("LevelInfoWindow"));

            player.Press(Lobby.InOrder("btnGo")[1]);
            Assert.Equal("关卡2-2", player.Read("LevelInfoWindow/Top/text"));
            player.Press("btnStart");
            player.WaitFor("CombatWindow");
            // Starting the level must also close the two windows that led to it.
            Assert.False(player.Sees("HeroInfoWindow") || player.Sees("ItemAccessWindow"));
            player.ExpectNoErrors();
        });

    [Fact]
    public void Every_hero_is_shown_in_full_with_the_attack_area_centred() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.At(101100));
            (string Name, int Cells, Vector2 Board, float Shift)[] heroes =
            [
                (Warrior, 8, new(315, 405), 0),
                ("林风射手", 24, new(315, 405), 0),
                ("晨光牧师", 4, new(315, 405), 0),
                ("烈焰法师", 6, new(315, 405), -45),
                ("狂战士", 8, new(315, 405), 0),
                ("连弩猎手", 3, new(315, 450), -67.5f),
            ];
            foreach (var (name, cells, board, shift) in heroes)
            {
                player.OpenHero(name);
                var area = player.WaitFor("areaParent");
                Assert.Equal(name, player.Read("heroNode/textName"));
                // One cell more than the attack area is active.
                Assert.Equal(cells + 1, area.Children.Count(cell => cell.Active));
                Assert.Equal((board, shift), (((UiNode)player.WaitFor("imgInnateNode/bg")).Size, area.LocalPosition.Y));
                // Back to the list, where the next hero is opened.
                player.Press("HeroInfoWindow/btnBack");
            }
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_new_hero_is_announced_for_two_seconds_and_marked_until_looked_at() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner);
            // Sets the mark only; the announcement is opened separately on the next line.
            RedDotHeroComp.Singleton.OnNew(100400);
            UIManager.ShowWindow<HeroGetWindow>(UIType.HeroGetWindow, 100400);
            player.Wait(1);
            // Comes too early and must be ignored: the name is still read afterwards, and only the
            // click after the hint closes the window.
            player.ClickOutside();
            Assert.Equal("烈焰法师", player.Read("HeroGetWindow/name"));
            player.WaitFor("HeroGetWindow/tips", seconds: 0.5);
            player.ClickOutside();

            Assert.Equal("1", player.Read("Toggle3/RedDot"));
            player.OpenHero("烈焰法师");
            player.Press("HeroInfoWindow/btnBack");
            // Opening the hero once is enough to clear the mark.
            Assert.Empty(player.WaitFor("Toggle3/RedDot").Children);
        });

    /// <summary>
    /// The texts of the cards on show, so the tests compare what the player sees and not just the
    /// stored offer.
    /// </summary>
    private static string[] Offers() => Lobby.Texts("imgSkillsList/txtSkillDesc");

    /// <summary>The warrior at level 4, with the means for two upgrades and the first one's skills on offer.</summary>
    private static Playtester AtTheChoice(int diamonds)
    {
        // Nothing has been paid yet when this returns, and the caller has to dispose the player.
        var player = Lobby.Enter(Saves.ReadyToReroll(diamonds));
        player.OpenHero(Warrior);
        player.Press("bnUpgrade");
        return player;
    }
}
