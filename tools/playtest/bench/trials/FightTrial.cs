namespace Varnholt.Playtest;

/// <summary>
/// The densest level, fought to its end by six heroes: frame by frame in the window, and on the bare rules.
/// </summary>
internal static class FightTrial
{
    private const int WarmUpFights = 20;
    private const int TimedFights = 100;

    public static ChapterIndexRow DensestLevel => ChapterIndexTable.dicRows[102800];

    public static Dictionary<string, string> Save => Saves.At(DensestLevel.ID, heroLevel: 5);

    public static IEnumerable<Reading> TimeFrames()
    {
        using var play = new WindowedPlay();
        using var player = Lobby.Enter(Save);
        var battle = BattleDriver.Enter(player, DensestLevel.ID);
        List<double> steps = [];
        List<double> frames = [];
        play.FrameEnded += cost =>
        {
            // The frames in which the bot is making up its mind would flatter the figures.
            if (!CombatMod.Inst.IsPlaying)
                return;
            steps.Add(cost.Step);
            frames.Add(cost.Whole);
        };
        new Captain(battle).Fight(DensestLevel, new Tactician(DensestLevel));

        var where = $"{frames.Count} frames of playback on level {DensestLevel.ID}";
        yield return Reading.Percentile(Figure.MedianFrame, frames, 0.5, where);
        yield return Reading.Percentile(Figure.SlowFrame, frames, 0.99, $"the longest took {frames.Max():0} ms");
        yield return Reading.Percentile(Figure.MedianStep, steps, 0.5, where);
    }

    public static IEnumerable<Reading> TimeRounds()
    {
        var user = Save[SharedLibary.PrefsManager.Singleton.GetKey<UserDB.DBData>("UserData")];
        using var sparring = new Sparring();
        List<double> rounds = [];
        for (var fight = 0; fight < WarmUpFights + TimedFights; fight++)
        {
            if (fight == WarmUpFights)
                sparring.RoundPlayed += time => rounds.Add(time.TotalMilliseconds);
            sparring.Fight(DensestLevel, user, new Tactician(DensestLevel), seed: fight);
        }
        yield return Reading.Percentile(
            Figure.SlowRound,
            rounds,
            0.99,
            $"{rounds.Count} rounds on {DensestLevel.MapFile}"
        );
    }
}
