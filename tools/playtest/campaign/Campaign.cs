using System.Text.Json;

namespace Varnholt.Playtest;

/// <summary>
/// The proof of the levels: one whole playthrough, and what the same squads can do on the bare rules.
/// </summary>
public sealed class Campaign
{
    public const int AllStars = 3;

    private Campaign(List<Row> rows) => Rows = rows;

    public IReadOnlyList<Row> Rows { get; }

    /// <summary>The levels after the first chapter, where marching on should no longer be enough.</summary>
    public IEnumerable<Row> LaterRows => Rows.Where(row => row.Level.Chapter > 1);

    /// <summary>A line for everything in which the campaign falls short.</summary>
    public IEnumerable<string> Shortfalls
    {
        get
        {
            foreach (var row in Rows.Where(row => !row.Played.Last.IsWon))
                yield return $"Level {row.Name} was not won in {row.Played.Attempts} attempts.";
            foreach (var row in Rows.Where(row => row.Best.Stars < AllStars))
                yield return $"No way to three stars was found in level {row.Name}.";
            if (2 * LaterRows.Count(row => row.Marched.Stars < AllStars) <= LaterRows.Count())
                yield return "Pressing Forward alone earns every star in half the later levels.";
        }
    }

    /// <exception cref="Exception">
    /// The game got stuck, logged an error, or showed another board than its fight had.
    /// </exception>
    public static Campaign Play(int seed)
    {
        // Each part needs a game of its own, and only texts can be carried from one to the next.
        var played = Fresh.RunLong(() => JsonSerializer.Serialize(PlayThrough(seed)));
        var rows = Fresh.RunLong(() => JsonSerializer.Serialize(Spar(Parse<LevelRecord>(played), seed)));
        return new Campaign(Parse<Row>(rows));
    }

    private static List<T> Parse<T>(string json) => JsonSerializer.Deserialize<List<T>>(json)!;

    private static List<LevelRecord> PlayThrough(int seed)
    {
        using var player = Playtester.Launch(seed: seed);
        List<LevelRecord> records = [.. new Campaigner(player).PlayEveryLevel()];
        player.ExpectNoErrors();
        return records;
    }

    private static List<Row> Spar(List<LevelRecord> records, int seed)
    {
        using var sparring = new Sparring();
        return records.ConvertAll(played =>
        {
            var level = ChapterIndexTable.dicRows[played.Level];
            var best = played.Last;
            for (var effort = 1; effort <= Campaigner.MostAttempts && best.Stars < AllStars; effort++)
            {
                var outcome = sparring.Fight(level, played.User, new Tactician(level, effort), seed + effort);
                best = outcome.Stars > best.Stars ? outcome : best;
            }
            return new Row(played, best, sparring.Fight(level, played.User, new Marcher(), seed));
        });
    }

    /// <summary>
    /// One level: as it was played, the best that its squad was seen to do, and that squad marching on.
    /// </summary>
    public sealed record Row(LevelRecord Played, Outcome Best, Outcome Marched)
    {
        internal ChapterIndexRow Level => ChapterIndexTable.dicRows[Played.Level];
        internal string Name => $"{Level.Chapter}-{Level.LevelIndex}";
    }
}
