using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>
/// Plays a fight well enough to finish it and wildly enough to use every order, checking the board after each.
/// </summary>
internal sealed class Skirmisher(BattleDriver battle, int seed)
{
    // Monsters that heal can hold a weak squad off for ever.
    private const int RoundsUntilRetreat = 120;
    private const int MostTurns = 3 * RoundsUntilRetreat;

    private readonly Random random = new(seed);
    private bool wasRefused;

    public void FightToTheEnd()
    {
        for (var turn = 0; !battle.Board.IsEndCombat; turn++)
        {
            if (turn == MostTurns)
                throw battle.Player.Failure($"The fight is not over after {turn} turns.");
            if (battle.Fight.RoundCount >= RoundsUntilRetreat || !battle.Heroes.Exists(CanAttack))
                Retreat();
            else if (!TryToRevive())
                TakeTurn();
            battle.WaitForTurn();
            battle.ExpectBoardToShowTheFight();
        }
    }

    private static bool CanAttack(HeroView hero) => !SkillTable.Get(hero.Hero.SkillId)!.IsSupport();

    private void Retreat()
    {
        battle.Player.Tap("CombatWindow/btnSetting");
        battle.Player.Tap("CombatSettingWindow/btnGiveup");
    }

    private bool TryToRevive()
    {
        var grave = battle.Board.Actors.OfType<TombstoneView>().FirstOrDefault(IsInTheOpen);
        if (grave is null || battle.Board.CurReviveCount == 0)
            return false;
        battle.Tap(grave);
        battle.Player.Tap("ReviveWindow/Confirm");
        return true;
    }

    private static bool IsInTheOpen(ActorView view) => Engine.EventSystem.HitTest(view.ScreenPosition) == view.Model;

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
        wasRefused = battle.Fight.RoundCount == round && !wasRefused;
    }

    private T? Any<T>(IReadOnlyList<T> options) => options.Count == 0 ? default : options[random.Next(options.Count)];

    private bool TryToAttack()
    {
        var strikes =
            from hero in battle.Heroes
            where CanAttack(hero)
            from cell in battle.FreeCellsFor(hero.Hero.Def)
            where ReachesAMonster(hero, cell)
            select new Move(hero, cell);
        return Make(Any(strikes.ToList()));
    }

    private bool TryToCatchUp()
    {
        var last = battle.Heroes.MinBy(hero => hero.GridPosition.y)!;
        var cell = battle.FreeCellsFor(last.Hero.Def).LastOrDefault(cell => cell.y > last.GridPosition.y);
        return Make(cell is null ? null : new Move(last, cell));
    }

    private bool ReachesAMonster(HeroView hero, Point from) =>
        hero.SkillArea!.Select(offset => from + offset)
            .Any(cell => battle.Monsters.Exists(monster => BattleDriver.Covers(monster, cell.x, cell.y)));

    private bool Make(Move? move)
    {
        if (move is not null)
            battle.Drag(move.Hero, move.Cell.x, move.Cell.y);
        return move is not null;
    }

    private sealed record Move(HeroView Hero, Point Cell);
}
