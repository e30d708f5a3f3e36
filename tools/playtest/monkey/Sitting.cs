using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// One run of the game under the monkey, from its start to a quit or a kill. Use it inside <see cref="Fresh"/>.
/// </summary>
internal sealed class Sitting
{
    private const int EventsPerCheckup = 400;
    private const string UserKey = "UserData";

    private readonly Plan plan;
    private readonly Playtester player;
    private readonly Tally tally = [];
    private int events;
    private int linesRead;

    private Sitting(Plan plan)
    {
        this.plan = plan;
        var save = plan.Save switch
        {
            StartingSave.MidCampaign => plan.Seed % 2 == 0 ? Saves.MidCampaign : Saves.ReadyToReroll(diamonds: 250),
            StartingSave.Finished => Saves.Finished,
            _ => null,
        };
        player = Playtester.Launch(save, plan.Seed, plan.Folder);
    }

    public static Report Play(Plan plan) => new Sitting(plan).Play();

    private static string StoredProgress() =>
        Describe(
            JsonMapper.FromJson<UserDB.DBData>(
                Preferences.GetText(PrefsManager.Singleton.GetKey<UserDB.DBData>(UserKey))
            )
        );

    /// <summary>All that a player would miss. What a new player starts with is left out, as it needs no save.</summary>
    private static string Describe(UserDB.DBData? user) =>
        user is null
            ? ""
            : string.Join(
                ' ',
                [
                    .. Ledger.HoldingsOf(user).Select(held => $"{held.Key}x{held.Value}"),
                    .. user
                        .HeroDb.Where(hero => hero.Level > 1 || hero.ForChoiceSkills is not null)
                        .Select(JsonMapper.ToJson),
                    .. (user.ChapterDb?.Levels ?? [])
                        .Where(level => level.StarCount > 0)
                        .Select(level => $"{level.ID}*{level.StarCount}"),
                    .. Ledger.BoxesOpenedBy(user).Select(box => $"box-{box}"),
                ]
            );

    /// <summary>
    /// The fight refuses a hero who is dropped from the deploy strip behind the squad's rows, and says so.
    /// </summary>
    private static bool IsPartOfSoundPlay(string error, string stack) =>
        stack.Contains(nameof(UISelectHeroComp)) && (error.Contains("OnDownRedLine") || error.Contains("添加Hero失败"));

    private Report Play()
    {
        try
        {
            Run();
            var progress = plan.EndsInAKill ? Kill() : Quit();
            ExpectNoNewErrors();
            return new Report(events, tally, progress, Fault: null);
        }
        catch (Exception failure)
        {
            return new Report(
                events,
                tally,
                Progress: null,
                failure is PlaytestException ? failure.Message : $"{failure}"
            );
        }
        finally
        {
            player.Dispose();
        }
    }

    private void Run()
    {
        var dice = new Random(plan.Seed);
        var monkey = new Monkey(player, dice, tally);
        var checkup = new Checkup(player, dice);
        Load(monkey);

        var observer = Observer.Start(tally);
        while (events < plan.Events)
        {
            events++;
            monkey.Act();
            if (dice.OneIn(EventsPerCheckup))
            {
                checkup.ExpectTheGameToAnswer();
                tally.Note(Tally.Checkups);
            }
            ExpectNoNewErrors();
            if (observer.Fault is { } fault)
                throw player.Failure(fault);
        }
        if (dice.OneIn(2))
            monkey.Grab();
    }

    private void Load(Monkey monkey)
    {
        player.WaitUntil(
            () =>
            {
                if (Game.Singleton.curScene is not null)
                    return true;
                monkey.Fidget();
                return false;
            },
            "the game to start"
        );
        ExpectNoNewErrors();
        if (plan.Progress is { } saved && Describe(UserDB.Inst.DB) is var loaded && loaded != saved)
            throw player.Failure($"The save did not load as it was left.\nLeft:   {saved}\nLoaded: {loaded}");
    }

    private string Quit()
    {
        tally.Note(Tally.Quits);
        player.Stage.Dispose();
        return Describe(UserDB.Inst.DB);
    }

    /// <summary>
    /// Leaves the folder as it is at this moment: whatever the game writes as it goes down is undone.
    /// </summary>
    private string Kill()
    {
        tally.Note(Tally.Kills);
        var progress = StoredProgress();
        var files = SaveFiles().ToDictionary(file => file, File.ReadAllBytes);
        player.Stage.Dispose();
        Array.ForEach(SaveFiles(), File.Delete);
        foreach (var (file, bytes) in files)
            File.WriteAllBytes(file, bytes);
        return progress;
    }

    private string[] SaveFiles() => Directory.GetFiles(plan.Folder, "prefs.json*");

    private void ExpectNoNewErrors()
    {
        while (linesRead < player.Log.Count)
        {
            var (text, stack, level) = player.Log[linesRead++];
            if (level < LogLevel.Error || (level == LogLevel.Error && IsPartOfSoundPlay(text, stack)))
                continue;

            var calls = stack.Split('\n').TakeWhile(call => !call.Contains(nameof(HeadlessStage)));
            var message = string.Join('\n', [$"The game logged: {text}", .. calls]);
            throw Stage.IsRunning ? player.Failure(message) : new PlaytestException(message);
        }
    }

    /// <param name="Save">The save to begin with; null to go on with what the folder holds.</param>
    /// <param name="Progress">What the folder must turn out to hold.</param>
    public sealed record Plan(
        int Seed,
        string Folder,
        StartingSave? Save,
        string? Progress,
        int Events,
        bool EndsInAKill
    );

    /// <param name="Progress">What the next start must find.</param>
    public sealed record Report(int Events, Tally Tally, string? Progress, string? Fault);
}
