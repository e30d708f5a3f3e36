/*
 * Drives a chapter's map as a player would. Each test enters the lobby with a chosen save inside
 * Fresh.Run, opens a chapter and goes from a level's item to LevelInfoWindow, and in two cases on
 * into combat. The save decides which level is current, and the tests compare node names, texts
 * and ChapterData with what follows from it. The steps depend on their order, since a press needs
 * the window or map that the step before it brought up.
 */
namespace Varnholt.Tests;

/// <summary>The way from a chapter's map into a level and back.</summary>
public class LevelMapTests
{
    [Fact]
    public void The_road_to_a_new_level_shows_its_terms_and_starts_it_once() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner);
            player.OpenChapter(1);
            // Item 3 lies beyond level 1-2, to which the guide tag leads below, so pressing it
            // must open no window.
            player.Press(Lobby.Showing("LevelItem1", "3"));
            Assert.False(player.Sees("LevelInfoWindow"));

            player.Press(Node.FindByTag("GuideChapter2")!);
            Assert.Equal("关卡1-2", player.Read("LevelInfoWindow/Top/text"));
            Assert.Equal(["消灭所有敌人", "50回合内胜利", "阵亡英雄不超过1名"], Lobby.Texts("starCondition/Text"));
            Assert.Equal("首次通关奖励", player.Read("txtBG"));
            Assert.Equal(
                ["SimpleHeroIcon", "ItemIcon", "ItemIcon", "ItemIcon"],
                player.WaitFor("rewardNode").Children.Select(icon => icon.Name)
            );
            Assert.Equal(["220", "2", "1"], Lobby.Texts("rewardNode/Text"));

            // The level has yet to be passed, so the sweep must not count as a challenge. With the
            // count still at 0 here, the 1 found later can only come from the start button.
            player.Press("btnSweep");
            Assert.Equal(0, ChapterData.Inst.GetChallengeCount(100200));
            // Two quick clicks must enter the level once: the challenge count ends at 1 and one
            // QD_enter_level event is recorded.
            player.DoubleClick(player.WaitFor("btnStart"));
            player.WaitFor("CombatWindow");
            player.WaitUntilGone("LevelInfoWindow");

            Assert.Equal((100200, 1), (ChapterData.Inst.PlayLevel, ChapterData.Inst.GetChallengeCount(100200)));
            Assert.Single(player.Events("QD_enter_level"));
            Assert.False(player.Sees("LobbyWindow") || player.Sees("CurrencyWindow"));
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_passed_level_shows_its_stars_and_its_loot_in_place_of_the_first_reward() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.At(100200, stars: 2));
            player.OpenChapter(1);
            // The window shows an unpassed level first, so a first reward left over from it would
            // be noticed when level 1 is opened next.
            player.Press(Lobby.Showing("LevelItem2", "2"));
            player.Press("btnClose");

            var passed = Lobby.Showing("LevelItem1", "1");
            Assert.True(passed.Has("SimpleHeroIcon/flag") && passed.Has("objUnlock/imgStar2/imgStar"));
            Assert.False(passed.Has("objUnlock/imgStar3/imgStar") || passed.Has("playNext"));
            player.Press(passed);

            Assert.Equal("有概率掉落", player.Read("txtBG"));
            // Assert.All also passes on an empty list; the picture check that follows is what
            // requires an icon to be there.
            Assert.All(player.WaitFor("rewardNode").Children, icon => Assert.Equal("ItemIconNoCount", icon.Name));
            Assert.Equal(["icon_golds"], Lobby.Pictures("rewardNode/Icon"));
        });

    [Fact]
    public void The_map_opens_at_the_current_level_and_an_earlier_chapter_at_its_end() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.At(101200));
            player.OpenChapter(2);
            // The playNext mark hangs on the current level's item, so its parent is that item:
            // level 101200 is number 7 of chapter 2.
            var current = player.WaitFor("playNext").Parent!;
            Assert.Equal("7", current.Find("textLevel")!.Get<Label>()!.Text);
            Assert.InRange(current.Position.Y, 700, 1200);

            player.Press("ChapterWindow/btnBack");
            Assert.True(player.Sees("CurrencyWindow"));
            player.OpenChapter(1);
            Assert.Equal("低语森林", player.Read("ChapterName"));
            var boss = player.WaitFor("bossFlag").Parent!;
            // Existing in the tree is not enough: the boss must offer a point to press, which
            // shows that the map opened at its end.
            Assert.NotNull(Playtester.PointOn(boss));
            Assert.False(boss.Has("path") || player.Sees("playNext") || player.Sees("objLock"));
        });

    [Fact]
    public void A_retreat_advises_the_lowest_heroes_and_leads_back_to_the_same_map() =>
        Fresh.Run(() =>
        {
            var save = Saves.At(
                101100,
                edit: user =>
                {
                    // Gives the choice of the lowest heroes a difference in level to go by.
                    user.HeroDb[0].Level = 2;
                    user.ItemDb = [Saves.Item(30110, 6), Saves.Item(30120, 4)];
                }
            );
            using var player = Lobby.Enter(save);
            player.OpenChapter(2);
            player.Press(player.WaitFor("playNext").Parent!);
            player.Press("btnStart");
            player.Press("CombatWindow/btnSetting");
            player.Press("btnGiveup");

            Assert.Equal(["林风射手", "铁卫战士"], Lobby.Texts("CombatFailWindow/upgrade/name"));
            player.Press("CombatFailWindow/btnOK");

            player.Reach(player.WaitFor("ChapterWindow/btnBack"));
            // This is chapter 2's name, where chapter 1 has 低语森林, so the map is the one that the
            // lost level belongs to.
            Assert.Equal("流金沙漠", player.Read("ChapterName"));
            Assert.Equal(("2 000", "50"), player.Purse());
            player.ExpectNoErrors();
        });
}
