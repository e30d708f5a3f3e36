/*
 * Checks what happens to gold and potions that a slain monster leaves behind. Each test starts
 * from SlayForADrop, which kills the nearest monster and returns the battle with its drop lying on
 * the board. The test then taps, drags or steps on the drop and compares the rules' values with
 * what is shown. The player belongs to the battle, so tests take it from there and dispose of it
 * themselves.
 */
namespace Varnholt.Tests;

/// <summary>Picking up gold and potions on the board.</summary>
public class BoardDropTests
{
    /// <summary>
    /// The bottom line of a picture is row 8, so W stands at (2,8), w at (2,9) and the tower at
    /// (4,14).
    /// </summary>
    private const string WeakMonsterAndFarTower = """
        . . . . t
        . . . . .
        . . . . .
        . . . . .
        . . . . .
        . . w . .
        . . W . A
        """;

    [Theory]
    [InlineData("tapped")]
    [InlineData("walked onto")]
    public void Gold_is_paid_once_when_it_is(string how) =>
        Fresh.Run(() =>
        {
            var battle = SlayForADrop(Arena.Gold);
            using var player = battle.Player;
            var before = CurrencyData.Inst.Gold;

            // The warrior at (2,8) steps forward onto (2,9), where the monster fell, so both ways
            // reach the same gold.
            if (how == "tapped")
                battle.Tap(battle.Only<DropItemView>());
            else
                battle.Play(Order.Forward);

            Assert.Equal(before + Arena.DropCount, CurrencyData.Inst.Gold);
            Assert.Empty(battle.Board.Actors.OfType<DropItemView>());
            player.ExpectNoErrors();
        });

    [Theory]
    [InlineData("a hurt hero", 2, 8, true)]
    [InlineData("a healthy hero", 4, 8, false)]
    [InlineData("the ground", 0, 6, false)]
    public void A_potion_dragged_onto(string what, int x, int y, bool drunk) =>
        Fresh.Run(() =>
        {
            var battle = SlayForADrop(Arena.Potion);
            using var player = battle.Player;
            var warrior = battle.Hero(Warrior).WithHealth(120);
            var potion = battle.Only<DropItemView>();

            battle.Drag(potion, x, y);
            player.Wait(0.5);

            Assert.Equal((what, drunk ? 300 : 120, !drunk), (what, warrior.Entity!.GetCurHp, potion.IsAlive));
            // A potion heals 180, from 120 to 300. The text is read only if it is seen, so the
            // undrunk cases compare false with false.
            Assert.Equal(drunk, player.Sees("CombatCureText") && player.Read("CombatCureText") == "+180");
            battle.ExpectBoardToShowTheFight();
        });

    [Fact]
    public void A_potion_slides_back_from_a_hero_who_dies_before_it_lands() =>
        Fresh.Run(() =>
        {
            var battle = SlayForADrop(Arena.Potion);
            using var player = battle.Player;
            var warrior = battle.Hero(Warrior).WithHealth(120);
            var potion = battle.Only<DropItemView>();

            battle.Drag(potion, 2, 8);
            // The hero dies after the potion is released over him but before time moves on, so the
            // drop has to be judged again on landing.
            warrior.WithHealth(0).OnDead();
            player.Wait(1);

            Assert.Equal(((2, 9), potion.CellPosition), (potion.Cell(), potion.LocalPosition));
            battle.ExpectBoardToShowTheFight();
        });

    [Fact]
    public void A_potion_stepped_on_before_a_wound_leaves_the_bar_at_the_true_health() =>
        Fresh.Run(() =>
        {
            var battle = SlayForADrop(
                Arena.Potion,
                """
                a . . . .
                . . . . .
                . . w . .
                . . W . .
                """
            );
            using var player = battle.Player;
            battle.Hero(Warrior).WithHealth(120);
            var wounded = false;
            // Registered after the drop was won, so only damage shown in the round under test sets
            // the flag. Without it the test could pass with no wound at all.
            EventHandler.Register<CombatTextType, System.Numerics.Vector2, int, string>(
                GameEvents.ShowCombatText,
                (kind, _, _, _) => wounded |= kind == CombatTextType.Damage
            );

            battle.Play(Order.Forward);

            Assert.True(wounded);
            Assert.Equal(300, battle.Hero(Warrior).Blood.CurValue);
            battle.ExpectBoardToShowTheFight();
        });

    private static BattleDriver SlayForADrop(int item, string picture = WeakMonsterAndFarTower)
    {
        var battle = Arena.Start(picture, item);
        // The lowest row is the one nearest the squad. With 1 health that monster falls in a round
        // of standing still, which leaves the heroes in their cells.
        battle.Monsters.MinBy(monster => monster.Cell().Y)!.WithHealth(1);
        battle.Play(Order.Stand);
        battle.Player.Wait(1.5);
        return battle;
    }
}
