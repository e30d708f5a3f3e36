/*
 * Checks what the battle window shows around the board: order buttons, round counter, floating
 * numbers and gold counter. Some tests play real rounds through the driver. Others raise the game
 * events directly, to choose exact values and have several land in the same frame. PlayUntilSeen
 * serves the tests that must stop in the middle of a round.
 */
using SharedLibary;
using static Varnholt.Tests.WindowScript;

namespace Varnholt.Tests;

/// <summary>The battle's orders, counters and numbers.</summary>
public class HeadsUpDisplayTests
{
    [Theory]
    [InlineData(1, "Bottom")]
    [InlineData(0, "Bottom2")]
    public void Each_order_moves_the_squad_and_counts_one_round(int buttonType, string bar) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            // Set before the level is opened, so that the battle window is built with the chosen
            // bar.
            InitGameTable.Get(InitGameType.BattleButtonType)!.IntValue = buttonType;
            var battle = player.OpenFirstLevel();
            battle.Start();
            Assert.True(player.Sees(bar));
            // Only one of the two bars may be showing its button.
            Assert.Equal(1, Playtester.Count("ForwardButton"));

            (Order Order, string Cell, string Round)[] script =
            [
                (Order.Left, "(0,6)", "1"),
                (Order.Right, "(1,6)", "2"),
                (Order.Stand, "(1,6)", "3"),
                (Order.Forward, "(1,7)", "4"),
            ];
            // The warrior starts at (1,6), so left and right cancel out. Standing moves nobody but
            // still counts as a round.
            foreach (var (order, cell, round) in script)
            {
                battle.Play(order);
                Assert.Equal((cell, round), (battle.Hero(Warrior).GridPosition.ToString(), player.Read("textStep")));
            }
            player.ExpectNoErrors();
        });

    [Fact]
    public void Waiting_is_locked_at_first_and_hasty_clicks_play_one_round() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            FuncUnlockData.Inst.StandButton = false;
            battle.Start();

            player.Tap("StandGrayButton");
            Assert.Contains("稍后解锁", player.Texts("Toast"));
            FuncUnlockData.Inst.StandButton = true;
            // Unlocking must remove the grey button while the window stays open.
            Assert.False(player.Sees("StandGrayButton"));

            // The point is looked up once, since the button may be gone after the first click
            // while the later clicks still have to fall on the same spot.
            var forward = player.Reach(player.WaitFor("ForwardButton"));
            for (var click = 0; click < 8; click++)
                player.Stage.Click(forward);
            Assert.Equal(1, battle.Fight.RoundCount);
        });

    [Fact]
    public void In_a_fighting_round_the_bar_makes_way_for_numbers_and_the_warning() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();

            PlayUntilSeen(battle, "CombatDamageText");
            Assert.Matches(@"^-\d+$", player.Read("CombatDamageText"));
            PlayUntilSeen(battle, "Warning");
            // The warning and the order bar must not be visible together.
            Assert.False(player.Sees("Bottom"));

            battle.WaitForTurn();
            player.Wait(1);
            Assert.False(player.Sees("Warning"));
            Assert.Empty(player.Texts("CombatText"));
            // The numbers are gone from view, but their pool remains for the next ones.
            Assert.NotNull(NodePools.Find("CombatDamageText"));
        });

    [Fact]
    public void Numbers_that_land_on_one_unit_at_once_each_start_at_its_point() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.WaitForTurn();
            // The numbers' layer is also needed to turn the struck hero's screen point into the
            // layer's own coordinates.
            var layer = (UiNode)BoardAudit.NumbersLayer()!;
            var struck = battle.Hero(Warrior).ScreenPosition;

            (CombatTextType Type, int Value, string Text)[] hits =
            [
                (CombatTextType.Damage, 6, "-6"),
                (CombatTextType.Damage, 1250, "-1250"),
                (CombatTextType.Cure, -45, "+45"),
            ];
            // No frame passes between the events, so no number has begun to fly when the positions
            // are read. Damage comes in as a positive value and a cure as a negative one, and the
            // text shows the opposite sign: 6 gives -6, and -45 gives +45.
            foreach (var (type, value, _) in hits)
                EventHandler.Execute(GameEvents.ShowCombatText, type, struck, value, "");

            // Pooled numbers stay in the layer as inactive children, so only the active ones
            // count.
            var shown = layer.Children.Where(child => child.ActiveInHierarchy).Cast<UiNode>().ToList();
            Assert.Equal(
                hits.Select(hit => (hit.Text, layer.ScreenToLocal(struck))),
                shown.Select(text => (text.GetInChildren<Label>()!.Text, text.AnchoredPosition))
            );
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_number_shown_again_from_the_pool_flies_as_the_first_did_and_lets_its_wrapper_go_with_the_layer() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.WaitForTurn();
            var layer = BoardAudit.NumbersLayer()!;
            var texts = Playtester.WrapperOf<UICombatTextComp>(layer)!;
            // Hidden and shown again, the layer starts from wrappers made anew.
            texts.Hide();
            texts.Show();
            var struck = battle.Hero(Warrior).ScreenPosition;

            (Node Item, WObject? Wrapper, List<string> Flight) Fly(int value)
            {
                EventHandler.Execute(GameEvents.ShowCombatText, CombatTextType.Damage, struck, value, "");
                // The number just shown is the last active child, and its id leads to the wrapper
                // registered for it.
                var item = layer.Children.Last(child => child.ActiveInHierarchy);
                ObjectManager.Singleton.TryGetObject(item.Id, out var wrapper);
                var label = item.GetInChildren<Label>()!;
                List<string> flight = [];
                // Ninety frames outlast the flight, as the check for False in the last record
                // confirms: by then the number is hidden.
                for (var frame = 0; frame < 90; frame++)
                {
                    player.Stage.Step();
                    // Each record holds everything that can be seen of the number, so a colour,
                    // scale or place in the layer left over from its first use would make the two
                    // flights differ.
                    flight.Add(
                        $"{item.ActiveInHierarchy} {item.SiblingIndex} {((UiNode)item).AnchoredPosition} "
                            + $"{label.Text} {label.Color} {label.Font.Name} {label.Material?.Name} "
                            + $"{label.Node.LocalScale} {label.UiNode.WorldRect}"
                    );
                }
                return (item, wrapper, flight);
            }

            var first = Fly(30);
            // The first number has to be back in the pool before the second is asked for, or a
            // different node would be used.
            player.Wait(2);
            var again = Fly(30);
            Assert.Same(first.Item, again.Item);
            Assert.Same(first.Wrapper, again.Wrapper);
            Assert.Equal(first.Flight, again.Flight);
            Assert.Contains("False", again.Flight[^1]);

            player.Wait(2);
            texts.Hide();
            // Hiding the layer must also drop the wrappers of pooled numbers; otherwise the id
            // would still be found.
            Assert.False(ObjectManager.Singleton.TryGetObject(again.Item.Id, out _));
            player.ExpectNoErrors();
        });

    [Fact]
    public void The_gold_counter_counts_the_coins_that_land_and_gives_way_again() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.PlayUntil(() => battle.Board.Actors.Exists(IsGold));
            var gold = (DropItemView)battle.Board.Actors.Find(IsGold)!;
            var counter = player.WaitFor("CombatWindow/Top").Require("Gold/Text").Get<Label>()!;
            // The counter is read before the tap, because the coins raise it as they land.
            var shown = int.Parse(counter.Text);

            battle.Tap(gold);
            player.Wait(0.7);
            Assert.Equal($"{shown + Math.Min(gold.Count / 2, 3)}", player.Read("Top/Gold"));
            // The progress bar gives way either by being hidden or by shrinking to no height, and
            // both are accepted.
            Assert.False(player.Sees("Top/Progress") && player.WaitFor("Top/Progress").LocalScale.Y > 0);
            player.WaitUntilGone("Top/Gold");
            Assert.Equal(Vector3.One, player.WaitFor("Top/Progress").LocalScale);

            // Each pick flies half its amount in coins, at most three, whatever was picked; two at once both count.
            (int[] Picks, int Added, bool Shown)[] cases =
            [
                ([1], 0, false),
                ([2], 1, true),
                ([5], 2, true),
                ([7], 3, true),
                ([7, 50], 6, true),
            ];
            // Halves are rounded down: 1 gives no coin and the counter stays away, 5 gives 2, and
            // 7 gives 3. For 7 and 50 together the limit applies to each pick, so 3 and 3 make 6.
            foreach (var (picks, added, seen) in cases)
            {
                var before = int.Parse(counter.Text);
                foreach (var pick in picks)
                    EventHandler.Execute(GameEvents.ViewCombatFlyGold, new Vector2(500, 900), pick);
                // Two frames are enough for the counter to appear; the coins are given 0.6 seconds
                // more to land before the sum is read.
                player.Stage.Step(2);
                Assert.Equal(seen, player.Sees("Top/Gold"));
                player.Wait(0.6);
                Assert.Equal((picks, before + added), (picks, int.Parse(counter.Text)));
                // Waiting for the counter to leave keeps one case from showing up in the next
                // one's visibility check.
                player.WaitUntilGone("Top/Gold");
            }
            // No flying coin may be left on the topmost layer.
            Assert.Equal(0, Playtester.Count("WindowTopest/Icon"));
            player.ExpectNoErrors();
        });

    /// <summary>
    /// Gives an order only when no round is playing, then waits until the path is seen or the
    /// playback ends, and repeats. It can therefore return in mid-round, and the caller must wait
    /// for the turn before going on.
    /// </summary>
    private static void PlayUntilSeen(BattleDriver battle, string path)
    {
        var player = battle.Player;
        while (!player.Sees(path))
        {
            if (!CombatMod.Inst.IsPlaying)
                battle.PressOn();
            player.WaitUntil(() => player.Sees(path) || !CombatMod.Inst.IsPlaying, path);
        }
    }

    /// <summary>
    /// Potions are drops of the same view class, so the row's type has to be checked too.
    /// </summary>
    private static bool IsGold(ActorView view) => view is DropItemView { Row.Type: ItemRow.GoldType };
}
