namespace Varnholt.Tests;

/// <summary>Plays a fight well enough to finish it and wildly enough to use every order, checking the board after each.</summary>
internal sealed class Skirmisher(BattleDriver battle, int seed)
{
    private const int MostTurns = 250;

    private readonly Random random = new(seed);
    private bool wasRefused;

    public void FightToTheEnd() => FightUntil(() => battle.Board.IsEndCombat, "the fight's end");

    public void FightUntil(Func<bool> goal, string what)
    {
        for (var turn = 0; !goal(); turn++)
        {
            if (turn == MostTurns || battle.Board.IsEndCombat)
                throw battle.Player.Failure($"Fought {turn} turns in vain for {what}.");
            TakeTurn();
            battle.WaitForTurn();
            battle.ExpectBoardToShowTheFight();
        }
    }

    /// <summary>Gives an order, and does not wait for its round.</summary>
    public void TakeTurn()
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
            where !SkillAreaComp.AimsAtOwnCamp(SkillTable.Get(hero.Hero.SkillId))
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
