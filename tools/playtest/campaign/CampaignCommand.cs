/*
 * Plays one whole campaign from a seed, then turns the result into a table, a list of shortfalls
 * and an exit code. Campaign.Play finishes before Report begins, so nothing is printed while the
 * levels are played, and an exception there leaves no table at all. Everything printed is read
 * from that one finished Campaign.
 */
using System.CommandLine;

namespace Varnholt.Playtest;

/// <summary>
/// The "campaign" verb: a bot plays the whole game from an empty save, and the levels are held to account.
/// </summary>
internal static class CampaignCommand
{
    /// <summary>
    /// The heading and the level rows share this format, so both calls must pass eight values in
    /// the same order. A negative width aligns to the left.
    /// </summary>
    private const string Columns = "{0,-6}{1,9}{2,8}{3,8}{4,7}{5,6}   {6,-14}{7}";

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The luck of the run", DefaultValueFactory = _ => 1 };
        var command = new Command("campaign", "Plays the tutorial and every level by pointer") { seed };
        command.SetAction(given => Report(Campaign.Play(given.GetValue(seed))));
        return command;
    }

    private static int Report(Campaign campaign)
    {
        Console.WriteLine(
            Columns,
            "level",
            "attempts",
            "rounds",
            "deaths",
            "stars",
            "best",
            "hero levels",
            "Forward only"
        );
        foreach (var row in campaign.Rows)
        {
            var (_, attempts, (stars, rounds, deaths), user) = row.Played;
            // The save dates from the start of the level's last attempt, so these are the levels
            // that the heroes fought it with.
            var heroLevels = string.Join(
                ' ',
                JsonMapper.FromJson<UserDB.DBData>(user)!.HeroDb.Select(hero => hero.Level)
            );
            Console.WriteLine(
                Columns,
                row.Name,
                attempts,
                rounds,
                deaths,
                stars,
                row.Best.Stars,
                heroLevels,
                Describe(row.Marched)
            );
        }

        var shortfalls = campaign.Shortfalls.ToList();
        shortfalls.ForEach(Console.WriteLine);
        Console.WriteLine(Summarise(campaign));
        // A single shortfall makes the exit code 1, so a calling script can tell without reading
        // the text.
        return shortfalls.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// A win is matched first, so one in round 150 still shows its stars; any other fight that
    /// ended on exactly that count reads as stuck.
    /// </summary>
    private static string Describe(Outcome marched) =>
        marched switch
        {
            { IsWon: true } => $"stars: {marched.Stars}",
            { Rounds: Outcome.MostRounds } => "stuck",
            _ => "lost",
        };

    /// <summary>
    /// The total comes from the level table, since the rows end at a level that could not be won:
    /// failing on the fifth gives "Won 4" of them all.
    /// </summary>
    private static string Summarise(Campaign campaign) =>
        $"Won {campaign.Rows.Count(row => row.Played.Last.IsWon)} of {ChapterIndexTable.rows.Count} levels "
        + $"in {campaign.Rows.Sum(row => row.Played.Attempts)} attempts; "
        + $"three stars shown on {campaign.Rows.Count(row => row.Best.Stars == Campaign.AllStars)}; "
        + $"Forward alone falls short on {campaign.LaterRows.Count(row => row.Marched.Stars < Campaign.AllStars)} "
        + $"of the {campaign.LaterRows.Count()} after chapter 1.";
}
