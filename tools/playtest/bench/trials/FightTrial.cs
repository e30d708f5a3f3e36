namespace Varnholt.Playtest;

/// <summary>
/// The densest level, fought to its end by six heroes: frame by frame in the window, and on the bare rules.
/// </summary>
internal static class FightTrial
{
    private const int WarmUpFights = 20;
    private const int TimedFights = 100;

    /// <summary>Stretches of the fight, in each of which game and floor are weighed again, to show how steady they are.</summary>
    private const int Stretches = 6;

    public static ChapterIndexRow DensestLevel => ChapterIndexTable.dicRows[102800];

    public static Dictionary<string, string> Save => Saves.At(DensestLevel.ID, heroLevel: 5);

    /// <summary>
    /// Times the fight's playback; where its frames have been recorded, the floor takes a turn after each round, and
    /// the two are weighed over the whole fight and over each of its stretches.
    /// </summary>
    public static IEnumerable<Reading> TimeFrames()
    {
        using var play = new WindowedPlay();
        using var player = Lobby.Enter(Save);
        var battle = BattleDriver.Enter(player, DensestLevel.ID);
        using var floor = FloorTurns.IfRecorded(play);
        List<double> steps = [];
        List<double> frames = [];
        play.FrameEnded += cost =>
        {
            // The frames in which the bot is making up its mind would flatter the figures.
            if (!CombatMod.Inst.IsPlaying)
            {
                floor?.CatchUp(play, frames.Count);
                return;
            }
            steps.Add(cost.Step);
            frames.Add(cost.Whole);
        };
        new Captain(battle).Fight(DensestLevel, new Tactician(DensestLevel));
        floor?.CatchUp(play, frames.Count);

        var where = $"{frames.Count} frames of playback on level {DensestLevel.ID}";
        var shown = $"{floor?.Costs.Count} frames of the {floor?.Recorded} recorded, shown between the rounds";
        var readings = Weigh(frames, steps, floor?.Costs, where, shown, stretch: null);
        if (floor is null)
            return readings;
        var stretches = Enumerable
            .Range(0, Stretches)
            .SelectMany(stretch =>
            {
                var (start, end) = (frames.Count * stretch / Stretches, frames.Count * (stretch + 1) / Stretches);
                var part = $"frames {start} to {end - 1}";
                List<double> floorPart = [.. floor.Costs.Skip(start).Take(end - start)];
                return Weigh(frames[start..end], steps[start..end], floorPart, part, part, stretch);
            });
        return [.. readings, .. stretches];
    }

    /// <summary>How long each frame of the fight's playback takes in the window, stepped and drawn, in milliseconds.</summary>
    public static List<double> PlaybackFrameTimes()
    {
        using var play = new WindowedPlay();
        using var player = Lobby.Enter(Save);
        var battle = BattleDriver.Enter(player, DensestLevel.ID);
        List<double> frames = [];
        play.FrameEnded += cost =>
        {
            if (CombatMod.Inst.IsPlaying)
                frames.Add(cost.Whole);
        };
        new Captain(battle).Fight(DensestLevel, new Tactician(DensestLevel));
        return frames;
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

    private static List<Reading> Weigh(
        List<double> frames,
        List<double> steps,
        IReadOnlyList<double>? floor,
        string where,
        string floorWhere,
        int? stretch
    )
    {
        List<Reading> readings =
        [
            Reading.Percentile(Figure.MedianFrame, frames, 0.5, where) with
            {
                Stretch = stretch,
            },
            Reading.Percentile(Figure.SlowFrame, frames, 0.99, $"the longest took {frames.Max():0} ms") with
            {
                Stretch = stretch,
            },
            Reading.Percentile(Figure.MedianStep, steps, 0.5, where) with
            {
                Stretch = stretch,
            },
        ];
        if (floor is not null)
            readings.AddRange(
                Reading.Percentile(Figure.FloorMedianFrame, floor, 0.5, floorWhere) with
                {
                    Stretch = stretch,
                },
                Reading.Percentile(Figure.FloorSlowFrame, floor, 0.99, $"the longest took {floor.Max():0} ms") with
                {
                    Stretch = stretch,
                }
            );
        return readings;
    }
}
