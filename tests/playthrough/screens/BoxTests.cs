/*
 * Presses star boxes on the lobby's chapter card and on the chapter map, and checks the preview,
 * the payout and the stored claim. Most tests start with nine stars, 2 000 gold and 50 diamonds,
 * so the first box is earned and the other two are not. Pressing an earned box opens BoxWindow and
 * pays, while one that is not earned opens ItemPreviewWindow and pays nothing. The last test needs
 * no box: it fills reward groups directly to check their icons and how these return to the pool.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Star boxes, and how rewards are shown.</summary>
public class BoxTests
{
    /// <summary>Nine stars of the first chapter, whose boxes ask for 5, 10 and 15.</summary>
    private static Dictionary<string, string> NineStars => Saves.At(100400);

    /// <summary>
    /// Opens two previews in turn; the bubble and the first preview must be closed before the next
    /// box is pressed.
    /// </summary>
    [Fact]
    public void A_box_that_is_not_earned_only_shows_what_it_holds() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(NineStars);
            player.OpenChapter(1);
            // Each bar covers the stars between two boxes: the first five are full, the next hold
            // (9 - 5) / (10 - 5) = 0.8, and the last has none.
            Assert.Equal(
                [1, 0.8f, 0],
                player.WaitFor("SliderGroup").GetAllInChildren<Slider>().Select(bar => bar.Value)
            );
            // The glow marks the box that can be claimed now, which is the first alone.
            Assert.Equal("Box1", Assert.Single(Playtester.LookForAll("Boxs/effect")).Parent!.Name);

            player.Press("Box2");
            Assert.Equal(["600", "20", "1", "1", "1", "1"], Lobby.Texts("ItemPreviewWindow/Item/Text"));
            player.Press(Lobby.InOrder("ItemPreviewWindow/Item")[2]);
            Assert.Equal("复苏之书", player.Read("BubbleTitle/TitleText"));
            player.ClickOutside();
            player.Press("btnClose");
            player.Press("Box3");

            Assert.Equal(["1200", "30", "1", "2", "2", "2"], Lobby.Texts("ItemPreviewWindow/Item/Text"));
            // Looking claims nothing: no box is marked as taken and the purse is as it was.
            Assert.Equal([0, 0, 0], ChapterData.Inst.GetChapterNode(1).BoxStatus);
            Assert.Equal(("2 000", "50"), player.Purse());
            player.ExpectNoErrors();
        });

    /// <summary>
    /// The two origins are also the words that the analytics event must contain, so they cannot be
    /// renamed freely.
    /// </summary>
    [Theory]
    [InlineData("main")]
    [InlineData("level_choose")]
    public void An_earned_box_gives_its_items_once_however_often_it_is_clicked(string origin) =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.At(100400, edit: user => user.ItemDb = [Saves.Item(30120, 3)]));
            var fromMap = origin == "level_choose";
            if (fromMap)
                player.OpenChapter(1);

            // The second click of the pair must not claim again.
            player.DoubleClick(fromMap ? player.WaitFor("Box1") : Lobby.ChapterCard(1).Find("image1")!);
            player.ClickOutside();
            Assert.True(player.Sees("BoxWindow"), "A click before the items have landed is ignored.");
            player.WaitFor("BoxWindow/tips");
            Assert.Equal(["400", "10", "1", "1", "1", "1"], Lobby.Texts("ItemParent/Text"));
            player.DoubleClick(player.WaitFor("BoxWindow"));

            // Paid once, 2 000 + 400 and 50 + 10; paid twice, it would read 2 800 and 70.
            Assert.Equal(("2 400", "60"), player.Purse());
            Assert.Equal("1", player.Read("Toggle3/RedDot"));
            Assert.Contains(origin, Assert.Single(player.Events("QD_box_receive")));
            Assert.Equal(fromMap, player.Sees("Box1/Open"));
            if (!fromMap)
                Assert.Equal("icon_case_blue_small_1", Lobby.Pictures("image1/box")[0]);
            player.ExpectNoErrors();
        });

    [Fact]
    public void Quitting_while_a_box_opens_keeps_both_the_claim_and_the_items()
    {
        // Both launches use this folder, so the second one sees what the first had stored.
        var home = Directory.CreateTempSubdirectory("varnholt-");
        var folder = home.FullName;
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(NineStars, folder);
            player.Tap(Lobby.ChapterCard(1).Find("image1")!);
            // The launch ends as soon as the window is there, before the items are waited for.
            // Claim and items must both be stored by then, or the next launch would find one
            // without the other.
            player.WaitFor("BoxWindow");
        });
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(save: null, folder);
            Assert.Equal(("2 400", "60"), player.Purse());
            Assert.Equal([1, 0, 0], ChapterData.Inst.GetChapterNode(1).BoxStatus);
        });
        home.Delete(recursive: true);
    }

    [Fact]
    public void An_empty_box_can_be_closed_at_once() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(NineStars);
            // Takes the reward out of the loaded table, so there are no items to wait for and the
            // closing hint must show at once.
            ChapterTable.dicRows[1].StarBoxs[0] = 0;
            player.Press(Lobby.ChapterCard(1).Find("image1")!);
            Assert.True(player.Sees("BoxWindow/tips"));

            player.ClickOutside();

            Assert.Equal((false, true), (player.Sees("BoxWindow"), player.Sees("LobbyWindow")));
        });

    [Fact]
    public void A_reward_group_leads_with_the_hero_leaves_out_potions_and_lets_go_of_what_it_returned() =>
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner);
            var (one, other) = (NewGroup(), NewGroup());
            var gold = new Dictionary<int, int> { [10100] = 200 };
            var loot = new Dictionary<int, int> { [40100] = 1, [30110] = 2 };

            one.SetContent(gold, loot, heroId: 100400);
            Assert.Equal(["SimpleHeroIconFirst", "ItemIconFirst", "ItemIcon"], Icons(one));
            // An id of -1 means no hero. The new content replaces the old instead of being added
            // to it.
            one.SetContent(gold, loot, heroId: -1);
            Assert.Equal(["ItemIconFirst", "ItemIcon"], Icons(one));

            // The other group now has the very icon that the first one returned to the pool.
            other.SetContent(firstItems: null, items: null, heroId: 100300);
            // If the first group still held the icon that it gave back, this would take it away
            // from the other group.
            one.Clear();
            Assert.Equal(["SimpleHeroIconFirst"], Icons(other));

            static ItemGroupComp NewGroup() => Widgets.Wrap<ItemGroupComp>(new UiNode("Rewards", UIManager.WindowRoot));
            static IEnumerable<string> Icons(WObject group) => group.transform.Children.Select(icon => icon.Name);
        });
}
