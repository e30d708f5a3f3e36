/*
 * Plays real battles on boards drawn by Arena and sends input when the game is least ready for it:
 * during a round, a slide, a death or the celebration. Gestures go through the stage or the
 * BattleDriver, and the tests then compare the views with the fight and check the counts of rounds
 * and settlements. Each test body runs inside Fresh.Run and disposes its player at the end.
 */
namespace Varnholt.Tests;

/// <summary>Input at the worst moments of a battle.</summary>
public class BadMomentTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Frantic_input_never_parts_board_and_fight_and_settles_the_level_once(int seed) =>
        Fresh.Run(() =>
        {
            // Slain monsters leave potions for even seeds and gold for odd ones.
            var battle = Arena.Start(
                """
                . a . m .
                w . b . w
                . . . . .
                . w # t .
                . W . B .
                A . P . M
                """,
                drop: seed % 2 == 0 ? Arena.Potion : Arena.Gold
            );
            using var player = battle.Player;
            battle.Heroes.ForEach(hero => hero.WithHealth(40));
            // The seed fixes the sequence of random numbers, so each case draws the same ones on
            // every run.
            var random = new Random(seed);

            player.WaitUntil(
                () =>
                {
                    // SuccCount is above zero after a win and below zero after a defeat, so its
                    // absolute value covers both endings. Until then each poll of this condition
                    // makes one more gesture.
                    if (Math.Abs(ChapterData.Inst.SuccCount) > 0)
                        return true;
                    Fidget(battle, random);
                    return false;
                },
                "the level to be settled",
                seconds: 1500
            );
            // Leaves time for a second settlement, which would move the count away from 1 or -1.
            player.Wait(5);

            Assert.Equal(1, Math.Abs(ChapterData.Inst.SuccCount));
            battle.ExpectBoardToShowTheFight();
            player.Tap(ChapterData.Inst.SuccCount > 0 ? "CombatWinWindow" : "CombatFailWindow/btnOK");
            player.Tap("LobbyWindow/Toggle3");
            player.ExpectNoErrors();
        });

    [Fact]
    public void An_order_on_the_heels_of_a_drag_plays_no_second_round() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(
                """
                . . t . .
                . . . . .
                . . . . .
                W . . . .
                """
            );
            using var player = battle.Player;
            // The button's place is looked up before the drag, so that the click can follow it
            // with nothing in between.
            var forward = player.Reach(player.WaitFor("ForwardButton"));
            var round = battle.Fight.RoundCount;

            // The last line of the picture is row 8, so this moves the hero from (0, 8) to (0, 7).
            // That move plays the one round expected below.
            battle.Drag(battle.Hero(Warrior), 0, Arena.FirstRow - 1);
            player.Stage.Click(forward);

            Assert.Equal(round + 1, battle.Fight.RoundCount);
        });

    [Fact]
    public void In_the_celebration_heroes_stay_where_they_are_and_the_dead_stay_dead() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(
                """
                w . . . .
                A . . . W
                """
            );
            using var player = battle.Player;
            battle.Monsters[0].WithHealth(45);
            // With 1 health the archer falls in the round that follows, which puts the tombstone
            // on the board.
            battle.Hero(Archer).WithHealth(1);
            battle.Play(Order.Stand);
            var warrior = battle.Hero(Warrior);
            var monster = battle.Monsters[0].WithHealth(1);
            // The monster is down to 1 health and the warrior lands on the cell beside it, so this
            // round ends the fight.
            battle.Drag(warrior, monster.Cell().X + 1, monster.Cell().Y);
            player.WaitUntil(() => !player.Sees("btnSetting"), "the celebration");
            var cell = warrior.Cell();

            battle.Drag(warrior, 4, 6);
            battle.Tap(battle.Only<TombstoneView>());

            Assert.False(player.Sees("ReviveWindow"));
            Assert.False(battle.Only<TombstoneView>().OnDilagCallback());
            player.WaitFor("CombatWinWindow");
            // The two rounds are the Stand and the killing move; the drag made during the
            // celebration adds none.
            Assert.Equal((cell, 2, 1), (warrior.Cell(), battle.Fight.RoundCount, ChapterData.Inst.SuccCount));
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_hero_caught_in_mid_slide_or_picked_up_as_a_round_starts_ends_on_its_cell() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(FarTower);
            using var player = battle.Player;
            var warrior = battle.Hero(Warrior);

            // Column -1 lies off the board, so the hero has to slide back. Three frames later the
            // tap catches it on the way.
            battle.Drag(warrior, -1, 5);
            player.Stage.Step(3);
            battle.Tap(warrior);
            player.Wait(0.5);
            Assert.Equal(warrior.CellPosition, warrior.LocalPosition);

            // Press returns while the round is under way, so the drag picks the hero up in the
            // middle of it. Only the Stand counts as a round, and the hero ends on (2, 8), where
            // it began.
            battle.Press(Order.Stand);
            player.Stage.Drag(warrior.ScreenPosition, battle.PointOf(4, 5), steps: 2);
            battle.WaitForTurn();
            Assert.Equal(((2, 8), 1), (warrior.Cell(), battle.Fight.RoundCount));
            Assert.Equal(warrior.CellPosition, warrior.LocalPosition);
            Assert.False(player.Sees("waringline"));
        });

    [Fact]
    public void Leaving_in_the_middle_of_a_death_takes_nothing_into_the_next_fight() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(
                """
                . . w . w
                . . W . .
                """
            );
            using var player = battle.Player;
            var slain = battle.Monsters.Single(monster => monster.Cell().X == 2).WithHealth(1);
            battle.Press(Order.Stand);
            // Layer 0 marks the moment the fallen monster is hidden. The scene is entered again
            // right then, and afterwards each monster's avatar must be back on layer 6.
            player.WaitUntil(() => slain.transform.Layer == 0, "the fallen monster to vanish");
            // Puts a skill area on show, so that there is one to be left behind.
            battle.Hero(Warrior).ShowSkillArea(isFull: true);

            Game.Singleton.EnterScene(SceneType.Game, fade: false, ChapterIndexTable.dicRows[Arena.Level].MapFile);
            player.Wait(2);

            Assert.False(player.Sees("skill_area"));
            Assert.Empty(Playtester.Look("EffectRoot")!.Children);
            Assert.All(battle.Board.Monsters, monster => Assert.Equal(6, monster.Avator.Node.Layer));
            battle.Start();
            battle.ExpectBoardToShowTheFight();
            player.ExpectNoErrors();
        });

    private const string FarTower = """
        t . . . .
        . . . . .
        . . . . .
        . . . . .
        . . . . .
        . . W . .
        """;

    /// <summary>One hasty gesture, whatever is going on; now and then a pause in which the board is checked.</summary>
    private static void Fidget(BattleDriver battle, Random random)
    {
        var stage = battle.Player.Stage;
        // Keeps views within the height that Anywhere draws from, and leaves obstacles out.
        var views = battle.Board.Actors.FindAll(view =>
            view is not ObstacleView && view.ScreenPosition.Y is > 0 and < 1500
        );
        switch (random.Next(12))
        {
            case < 4:
                stage.Drag(AnyView(), random.Next(2) == 0 ? AnyView() : Anywhere(), steps: random.Next(1, 5));
                break;
            case < 7:
                stage.Click(AnyView());
                break;
            case < 9:
                stage.Click(Anywhere());
                break;
            case < 11:
                stage.Click(new(random.Next(1080), 100));
                break;
            // The board is compared only between rounds and before the end of combat; at other
            // times a roll of 11 does nothing.
            case 11 when !battle.Board.IsEndCombat && !CombatMod.Inst.IsPlaying:
                battle.ExpectBoardToShowTheFight();
                break;
        }
        // Half the time the first factor is 0 and the next gesture follows without a frame
        // between; otherwise up to 11 frames pass.
        stage.Step(random.Next(2) * random.Next(12));

        Vector2 Anywhere() => new(random.Next(1080), random.Next(1500));

        // Falls back to a random point, because indexing an empty list would throw.
        Vector2 AnyView() => views.Count == 0 ? Anywhere() : views[random.Next(views.Count)].ScreenPosition;
    }
}
