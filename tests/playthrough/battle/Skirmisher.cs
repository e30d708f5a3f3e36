/*
 * Plays a battle to its end with seeded random orders, so that a failing fight can be repeated.
 * FightToTheEnd loops until the combat is over: it retreats, revives a hero or takes a turn, then
 * waits and audits the board. TakeTurn prefers attacks and remembers in wasRefused whether its
 * last order failed to start a round, which steers the next choice.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>
/// Plays a fight well enough to finish it and wildly enough to use every order, checking the board after each.
/// </summary>
internal sealed class Skirmisher(BattleDriver battle, int seed)
{
    // Monsters that heal can hold a weak squad off for ever.
    private const int RoundsUntilRetreat = 120;
    /// <summary>
    /// Revives and refused orders use up turns without adding a round, so turns need a limit of
    /// their own, here 360.
    /// </summary>
    private const int MostTurns = 3 * RoundsUntilRetreat;

    private readonly Random random = new(seed);
    private bool wasRefused;

    public void FightToTheEnd()
    {
        for (var turn = 0; !battle.Board.IsEndCombat; turn++)
        {
            if (turn == MostTurns)
                throw battle.Player.Failure($"The fight is not over after {turn} turns.");
            // Support heroes alone cannot win, so a squad without an attacker retreats at once.
            // This also ensures that TakeTurn has a hero to pick.
            if (battle.Fight.RoundCount >= RoundsUntilRetreat || !battle.Heroes.Exists(CanAttack))
                battle.Retreat();
            else if (!TryToRevive())
                TakeTurn();
            battle.WaitForTurn();
            battle.ExpectBoardToShowTheFight();
        }
    }

    private static bool CanAttack(HeroView hero) => !SkillTable.Get(hero.Hero.SkillId)!.IsSupport();

    private bool TryToRevive()
    {
        var grave = battle.Board.Actors.OfType<TombstoneView>().FirstOrDefault(IsInTheOpen);
        if (grave is null || battle.Board.CurReviveCount == 0)
            return false;
        battle.Tap(grave);
        battle.Player.Tap("ReviveWindow/Confirm");
        return true;
    }

    /// <summary>
    /// A tap goes to whatever lies on top at that point, so a covered tombstone is passed over.
    /// </summary>
    private static bool IsInTheOpen(ActorView view) =>
        Engine.Ui.Pointer.EventSystem.HitTest(view.ScreenPosition) == view.Model;

    /// <summary>
    /// One roll in twenty steps sideways and one swaps two heroes. The rest attack if they can, and
    /// otherwise advance.
    /// </summary>
    private void TakeTurn()
    {
        var round = battle.Fight.RoundCount;
        var hero = Any(battle.Heroes)!;
        var dice = random.Next(20);
        if (dice == 0)
            battle.Press(Any([Order.Left, Order.Right]));
        else if (dice == 1 && Any(battle.Heroes.FindAll(other => other != hero)) is { } other)
            battle.Drag(hero, other.GridPosition.x, other.GridPosition.y);
        else if (!TryToAttack() && !(wasRefused && TryToCatchUp()))
            battle.Press(wasRefused ? Order.Stand : Order.Forward);
        // An unchanged round count means the order was refused. The flag never stays set for two
        // turns running, so after one turn of catching up or standing, Forward is tried again.
        wasRefused = battle.Fight.RoundCount == round && !wasRefused;
    }

    private T? Any<T>(IReadOnlyList<T> options) => options.Count == 0 ? default : options[random.Next(options.Count)];

    private bool TryToAttack()
    {
        var strikes =
            from hero in battle.Heroes
            where CanAttack(hero)
            from cell in battle.FreeCellsFor(hero.Hero.Def)
            where battle.ReachesAMonster(hero, cell)
            select (hero, cell);
        // With no strikes to choose from, Any returns a pair of nulls, and TryToDrag answers false
        // without touching the hero.
        var (striker, goal) = Any(strikes.ToList());
        return TryToDrag(striker, goal);
    }

    private bool TryToCatchUp()
    {
        var last = battle.Heroes.MinBy(hero => hero.GridPosition.y)!;
        var cell = battle.FreeCellsFor(last.Hero.Def).LastOrDefault(cell => cell.y > last.GridPosition.y);
        return TryToDrag(last, cell);
    }

    /// <summary>
    /// True means that a drag was made, not that the board accepted it; TakeTurn finds that out
    /// from the round count.
    /// </summary>
    private bool TryToDrag(HeroView hero, Point? cell)
    {
        if (cell is not null)
            battle.Drag(hero, cell.x, cell.y);
        return cell is not null;
    }
}
