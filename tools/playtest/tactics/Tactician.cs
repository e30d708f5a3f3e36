using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>
/// Plays by thinking ahead: it tries every move on a <see cref="Forecast"/>, follows the most promising lines for a
/// few rounds, and makes the first move of the best. It knows no more than a player: neither the dice nor the ambushes.
/// </summary>
/// <param name="effort">From 1 up. Each step follows more lines for longer.</param>
public sealed class Tactician(ChapterIndexRow level, int effort = 1) : ICommander
{
    // Of two lines that end alike, the one that gets there sooner is better.
    private const float WeightOfThePast = 0.5f;
    private const int MostLinesFromOne = 3;

    private readonly int roundsAhead = 2 + effort;
    private readonly int linesKept = 6 * effort;
    private readonly List<Move> moves = [];

    public Move Choose(CombatContext fight)
    {
        var now = new Forecast(fight);
        var judge = new Judge(level, fight);
        List<Line> lines = [.. Continue(new Line(now, First: null, Score: 0), judge, linesKept)];
        for (var round = 1; round < roundsAhead; round++)
        {
            lines =
            [
                .. lines
                    .SelectMany(line => Continue(line, judge, MostLinesFromOne))
                    .OrderByDescending(line => line.Score)
                    .Take(linesKept),
            ];
        }
        return lines[0].First!.Value;
    }

    /// <summary>The line's best continuations, best first. Moves that score alike count as one.</summary>
    private IEnumerable<Line> Continue(Line line, Judge judge, int count)
    {
        var trial = line.Board.Copy();
        line.Board.ListMoves(moves);
        return moves
            .ConvertAll(move => (Move: move, Score: judge.Score(trial.Become(line.Board).Play(move))))
            .OrderByDescending(tried => tried.Score)
            .DistinctBy(tried => tried.Score)
            .Take(count)
            .Select(tried => new Line(
                line.Board.Copy().Play(tried.Move),
                line.First ?? tried.Move,
                line.Score * WeightOfThePast + tried.Score
            ));
    }

    /// <summary>A line of play: the board that it leads to, its first move and its worth.</summary>
    private sealed record Line(Forecast Board, Move? First, float Score);
}
