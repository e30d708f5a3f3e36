namespace Varnholt.Tests;

/// <summary>What the tests of the battle's windows share: a battle to look at, and a blunt way to play it.</summary>
internal static class WindowScript
{
    /// <summary>Level 1-1 with every feature unlocked. The warrior stands on (1, 4), the archer on (3, 4).</summary>
    public static BattleDriver OpenFirstLevel(this Playtester player)
    {
        var battle = BattleDriver.Enter(player, 100100);
        FuncUnlockData.Inst.StandButton = true;
        return battle;
    }

    /// <summary>The next order of a squad that goes forward, and waits a round where it cannot.</summary>
    public static void PressOn(this BattleDriver battle)
    {
        var round = battle.Fight.RoundCount;
        battle.Press(Order.Forward);
        if (battle.Fight.RoundCount > round || battle.Fight.IsOver)
            return;

        battle.WaitForTurn();
        battle.Press(Order.Stand);
    }

    public static void PlayUntil(this BattleDriver battle, Func<bool> done)
    {
        while (!done())
        {
            if (battle.Board.IsEndCombat || battle.Fight.RoundCount > 80)
                throw battle.Player.Failure("The fight did not get there.");
            battle.PressOn();
            battle.WaitForTurn();
        }
    }

    /// <summary>The text of every label that can be seen under a path.</summary>
    public static List<string> Texts(this Playtester player, string path) =>
        player.WaitFor(path).GetAllInChildren<Label>().ConvertAll(label => label.Text);
}
