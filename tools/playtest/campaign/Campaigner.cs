namespace Varnholt.Playtest;

/// <summary>
/// Plays the campaign by pointer alone, spending only what it earns. Each act is decided from the screen as it is, so
/// the tutorial and the story can take over at any moment and leave it anywhere.
/// </summary>
public sealed class Campaigner(Playtester player)
{
    public const int MostAttempts = 3;

    // Long enough for the tutorial to speak up first.
    private const double Hesitation = 0.25;
    private const double LongestAttempt = 1800;

    private readonly Quartermaster quartermaster = new(player);
    private readonly Captain captain = new(new BattleDriver(player));

    public Pupil Pupil { get; } = new(player);

    /// <summary>
    /// Plays every open level in turn, then the others, entered directly. It stops at one that it cannot win.
    /// </summary>
    public IEnumerable<LevelRecord> PlayEveryLevel()
    {
        foreach (var level in ChapterIndexTable.rows)
        {
            var record = Attempt(level, number: 1);
            while (!record.Last.IsWon && record.Attempts < MostAttempts)
                record = Attempt(level, record.Attempts + 1);

            yield return record;
            if (!record.Last.IsWon)
                yield break;
        }
    }

    // After a defeat it thinks harder.
    private LevelRecord Attempt(ChapterIndexRow level, int number)
    {
        GoTo(level);
        var user = JsonMapper.ToJson(UserDB.Inst.DB);
        var tactician = new Tactician(level, effort: number);
        Repeat(() => captain.Act(level, tactician), until: () => ResultsButton() is not null, $"the end of {level.ID}");

        var outcome = Outcome.Of(CombatMod.Inst.Comtext!, level);
        Repeat(() => player.TryTap(ResultsButton()), until: () => Game.Singleton.MapView is null, "the lobby");
        return new LevelRecord(level.ID, number, outcome, user);
    }

    private void GoTo(ChapterIndexRow level)
    {
        if (level.Chapter <= InitGameHelper.GetInt(InitGameType.MaxOpenChapter))
        {
            Repeat(() => quartermaster.Act(level), until: () => player.Sees("CombatWindow"), $"level {level.ID}");
            return;
        }

        Repeat(() => quartermaster.Act(next: null), until: () => quartermaster.IsDone, "the last upgrades");
        BattleDriver.Enter(player, level.ID);
    }

    internal static Node? ResultsButton() =>
        Playtester.Look("HeroGetWindow")
        ?? Playtester.Look("CombatWinWindow")
        ?? Playtester.Look("CombatFailWindow/btnOK");

    private void Repeat(Action act, Func<bool> until, string goal)
    {
        var deadline = player.Stage.Platform.Clock + LongestAttempt;
        while (!until())
        {
            if (player.Stage.Platform.Clock > deadline)
                throw player.Failure($"Never reached {goal}.");

            player.Wait(Hesitation);
            if (!Pupil.Follow() && !until())
                act();
        }
    }
}
