using System.Text.Json;

namespace Varnholt.Playtest;

/// <summary>How far the player has got when the monkey takes over.</summary>
public enum StartingSave
{
    New,
    MidCampaign,
    Finished,
}

/// <summary>
/// One save in a monkey's hands, over many starts of the game. The seed decides everything, and a shorter rampage is
/// the beginning of a longer one, so a fault replays from its seed.
/// </summary>
public sealed class Rampage
{
    private const int ShortSitting = 1_500;
    private const int LongSitting = 50_000;

    private Rampage(int seed) => Seed = seed;

    public int Seed { get; }

    /// <summary>Seeds 1, 2 and 3 take the three saves in turn, and so on.</summary>
    public StartingSave Save => (StartingSave)((Seed - 1) % Enum.GetValues<StartingSave>().Length);
    public int Events { get; private set; }
    public Tally Tally { get; } = [];

    /// <summary>What went wrong and how to see it again; null when nothing did.</summary>
    public string? Fault { get; private set; }

    public static Rampage Play(int seed, int events)
    {
        var rampage = new Rampage(seed);
        var folder = Directory.CreateTempSubdirectory("monkey-");
        try
        {
            rampage.Play(events, folder.FullName);
            return rampage;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Each start needs a game of its own, and only texts can be carried there and back.
    private static Sitting.Report Sit(Sitting.Plan plan)
    {
        var text = JsonSerializer.Serialize(plan);
        return JsonSerializer.Deserialize<Sitting.Report>(
            Fresh.RunLong(() => JsonSerializer.Serialize(Sitting.Play(JsonSerializer.Deserialize<Sitting.Plan>(text)!)))
        )!;
    }

    private void Play(int events, string folder)
    {
        var dice = new Random(Seed);
        string? progress = null;
        while (Events < events && Fault is null)
        {
            var length = Math.Min(dice.Next(1, dice.OneIn(2) ? ShortSitting : LongSitting), events - Events);
            progress = Record(
                Sit(new(dice.Next(), folder, Events == 0 ? Save : null, progress, length, dice.OneIn(2)))
            );
        }

        // What the last sitting left must load as well.
        if (Fault is null)
            Record(Sit(new(dice.Next(), folder, Save: null, progress, Events: 0, EndsInAKill: false)));
        if (Fault is not null)
            Fault = $"Seed {Seed} fails at event {Events} (replay: monkey --seed {Seed} --events {events}): {Fault}";
    }

    private string? Record(Sitting.Report report)
    {
        Events += report.Events;
        Fault = report.Fault;
        foreach (var (what, count) in report.Tally)
            Tally.Note(what, count);
        return report.Progress;
    }
}
