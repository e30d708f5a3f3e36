using SharedLibary;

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
            InitGameTable.Get(InitGameType.BattleButtonType)!.IntValue = buttonType;
            var battle = player.OpenFirstLevel();
            battle.Start();
            Assert.True(player.Sees(bar));
            Assert.Equal(1, Playtester.Count("ForwardButton"));

            (Order Order, string Cell, string Round)[] script =
            [
                (Order.Left, "(0,6)", "1"),
                (Order.Right, "(1,6)", "2"),
                (Order.Stand, "(1,6)", "3"),
                (Order.Forward, "(1,7)", "4"),
            ];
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
            Assert.False(player.Sees("StandGrayButton"));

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
            Assert.False(player.Sees("Bottom"));

            battle.WaitForTurn();
            player.Wait(1);
            Assert.False(player.Sees("Warning"));
            Assert.Empty(player.Texts("CombatText"));
            Assert.NotNull(NodePools.Find("CombatDamageText"));
        });

    [Fact]
    public void Numbers_that_appear_together_or_one_after_another_on_a_unit_never_cover_each_other() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.WaitForTurn();
            var struck = battle.Hero(Warrior).ScreenPosition;
            var beside = struck + new Vector2(150, 0);

            (double After, CombatTextType Type, Vector2 Point, int Value)[] hits =
            [
                (0, CombatTextType.Damage, struck, 6),
                (0, CombatTextType.Damage, struck, 6),
                (0, CombatTextType.Damage, beside, 120),
                (0.1, CombatTextType.Damage, struck, 30),
                (0.25, CombatTextType.Cure, struck, -45),
                (0.4, CombatTextType.Damage, struck, 6),
                (0.45, CombatTextType.Damage, struck, 7),
                (0.5, CombatTextType.Damage, struck, 7),
                (0.55, CombatTextType.Damage, struck, 7),
                (0.6, CombatTextType.Damage, struck, 7),
                (0.9, CombatTextType.Damage, struck, 24),
            ];
            List<string> covered = [];
            var clock = 0.0;
            void PlayUntil(double seconds)
            {
                for (; clock < seconds; clock += player.Stage.FrameTime)
                {
                    player.Stage.Step();
                    covered.AddRange(BoardAudit.CoveredNumbers());
                }
            }

            foreach (var (after, type, point, value) in hits)
            {
                PlayUntil(after);
                EventHandler.Execute(GameEvents.ShowCombatText, type, point, value, "");
            }
            Assert.Equal(8, player.Texts("CombatText").Count);
            PlayUntil(2);

            Assert.Empty(covered);
            Assert.Empty(player.Texts("CombatText"));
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
                var item = layer.Children.Last(child => child.ActiveInHierarchy);
                ObjectManager.Singleton.TryGetObject(item.Id, out var wrapper);
                var label = item.GetInChildren<Label>()!;
                List<string> flight = [];
                for (var frame = 0; frame < 90; frame++)
                {
                    player.Stage.Step();
                    flight.Add(
                        $"{item.ActiveInHierarchy} {item.SiblingIndex} {((UiNode)item).AnchoredPosition} "
                            + $"{label.Text} {label.Color} {label.Font.Name} {label.Material?.Name} "
                            + $"{label.Node.LocalScale} {UICombatTextComp.GlyphBox(label)}"
                    );
                }
                return (item, wrapper, flight);
            }

            var first = Fly(30);
            player.Wait(2);
            var again = Fly(30);
            Assert.Same(first.Item, again.Item);
            Assert.Same(first.Wrapper, again.Wrapper);
            Assert.Equal(first.Flight, again.Flight);
            Assert.Contains("False", again.Flight[^1]);

            player.Wait(2);
            texts.Hide();
            Assert.False(ObjectManager.Singleton.TryGetObject(again.Item.Id, out _));
            player.ExpectNoErrors();
        });

    [Fact]
    public void The_check_for_covered_numbers_sees_two_put_on_one_spot_on_the_layer_found_before_them() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.WaitForTurn();
            var layer = BoardAudit.NumbersLayer();
            Assert.NotNull(layer);

            var struck = battle.Hero(Warrior).ScreenPosition;
            EventHandler.Execute(GameEvents.ShowCombatText, CombatTextType.Damage, struck, 6, "");
            EventHandler.Execute(
                GameEvents.ShowCombatText,
                CombatTextType.Damage,
                struck + new Vector2(400, 0),
                120,
                ""
            );
            player.Stage.Step();
            Assert.Empty(BoardAudit.CoveredNumbers(layer));

            List<UiNode> shown = [.. layer.Children.Where(child => child.ActiveInHierarchy).Cast<UiNode>()];
            Assert.Equal(2, shown.Count);
            shown[1].AnchoredPosition = shown[0].AnchoredPosition;
            var covered = Assert.Single(BoardAudit.CoveredNumbers(layer));
            Assert.Contains("-6", covered);
            Assert.Contains("-120", covered);
            Assert.Equal([covered], BoardAudit.CoveredNumbers());
        });

    [Fact]
    public void The_gold_counter_ends_on_the_true_balance_and_gives_way_again() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            var battle = player.OpenFirstLevel();
            battle.Start();
            battle.PlayUntil(() => battle.Board.Actors.Exists(IsGold));
            var gold = (DropItemView)battle.Board.Actors.Find(IsGold)!;
            var balance = CurrencyData.Inst.Gold + gold.Count;
            Assert.True(gold.Count > 3);

            battle.Tap(gold);
            player.Wait(0.7);
            Assert.Equal(Spaced(balance), player.Read("Top/Gold"));
            Assert.False(player.Sees("Top/Progress") && player.WaitFor("Top/Progress").LocalScale.Y > 0);

            // A second pick, while the counter is on its way out.
            player.Wait(0.6);
            CurrencyData.Inst.AddGold(50);
            EventHandler.Execute(GameEvents.ViewCombatFlyGold, new Vector2(500, 900), 50);
            player.Wait(0.7);
            Assert.Equal(Spaced(balance + 50), player.Read("Top/Gold"));

            player.WaitUntilGone("Top/Gold");
            Assert.Equal(Vector3.One, player.WaitFor("Top/Progress").LocalScale);
            Assert.Equal(0, Playtester.Count("WindowTopest/Icon"));
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_pick_too_small_for_a_coin_reaches_the_counter_though_it_is_paid_after_it_is_announced() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(tutorial: false);
            player.OpenFirstLevel();
            var counter = player.WaitFor("CombatWindow/Top").Require("Gold/Text").Get<Label>()!;
            var balance = CurrencyData.Inst.Gold + 1;

            EventHandler.Execute(GameEvents.ViewCombatFlyGold, new Vector2(500, 900), 1);
            CurrencyData.Inst.AddGold(1);
            player.Stage.Step(2);

            Assert.Equal((Spaced(balance), false), (counter.Text, player.Sees("Top/Gold")));
        });

    /// <summary>The balance of 2000 gold and more in the form of the lobby's bar: "2 050".</summary>
    private static string Spaced(int gold) => $"{gold / 1000} {gold % 1000:000}";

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

    private static bool IsGold(ActorView view) => view is DropItemView { Row.Type: ItemRow.GoldType };
}
