namespace Varnholt.Playtest;

/// <summary>
/// The benchmark's trials. Each needs a new process, in which nothing is compiled, cached or allocated yet.
/// </summary>
internal static class Trials
{
    /// <summary>The densest fight, its frames timed while the floor takes turns with it.</summary>
    public const string Fight = "fight";

    /// <summary>The densest fight's frames recorded, for the floor to show.</summary>
    public const string FloorRecord = "floor-record";

    /// <summary>The floor alone, for its memory.</summary>
    public const string Floor = "floor";

    public static IReadOnlyDictionary<string, Func<IEnumerable<Reading>>> ByName { get; } =
        new Dictionary<string, Func<IEnumerable<Reading>>>
        {
            ["start"] = StartTrial.Run,
            [Fight] = FightTrial.TimeFrames,
            [FloorRecord] = FloorTrial.Record,
            [Floor] = FloorTrial.Replay,
            ["rounds"] = FightTrial.TimeRounds,
            ["idle"] = IdleTrial.InLobbyAndBattle,
            ["idle-tutorial"] = IdleTrial.InTutorial,
            ["still"] = StillScreenTrial.Run,
            ["open-tutorial"] = OpeningTrial.PlayFirstLevel,
            ["open-launcher"] = () => OpeningTrial.Walk(LauncherTour.Walk),
            ["open-new"] = () => OpeningTrial.Walk(LobbyTour.WalkAsBeginner),
            ["open-mid"] = () => OpeningTrial.Walk(LobbyTour.WalkMidCampaign),
            ["open-victory"] = () => OpeningTrial.Walk(BattleTour.WalkToVictory),
            ["open-defeat"] = () => OpeningTrial.Walk(BattleTour.WalkToDefeat),
            ["open-levels"] = OpeningTrial.EnterEveryLevel,
            ["memory"] = MemoryTrial.Run,
            ["flood"] = FloodTrial.Run,
            ["pacing"] = PacingTrial.Run,
        };
}
