namespace Varnholt.Playtest;

/// <summary>
/// Meets windows and levels for the first time in a process, and reports every frame that broke a record.
/// </summary>
internal sealed class OpeningTrial : IDisposable
{
    private readonly WindowedPlay play = new();
    private readonly List<Reading> records = [];

    private OpeningTrial(Figure figure) =>
        play.FrameEnded += cost => Note(WindowedPlay.IsLoading ? Figure.LongestLoadingFrame : figure, cost);

    public static IEnumerable<Reading> Walk(Action<Album> tour)
    {
        using var trial = new OpeningTrial(Figure.LongestWindowFrame);
        using var album = new Album(folder: null, tour.Method.Name);
        tour(album);
        return trial.records;
    }

    /// <summary>A new player goes from the loading bar straight into the story and the first battle.</summary>
    public static IEnumerable<Reading> PlayFirstLevel()
    {
        using var trial = new OpeningTrial(Figure.LongestLevelFrame);
        using var player = Playtester.Launch();
        _ = new Campaigner(player).PlayEveryLevel().First();
        return trial.records;
    }

    public static IEnumerable<Reading> EnterEveryLevel()
    {
        using var trial = new OpeningTrial(Figure.LongestLevelFrame);
        using var player = Lobby.Enter(Saves.Finished);
        foreach (var level in ChapterIndexTable.rows)
            BattleDriver.Enter(player, level.ID);
        return trial.records;
    }

    public void Dispose() => play.Dispose();

    private void Note(Figure figure, FrameCost cost)
    {
        // The first frame is part of the start-up, and no frame was on the screen to stall.
        if (Time.Frame == 1 || records.Exists(record => record.Figure == figure && record.Value >= cost.Whole))
            return;

        var windows = string.Join(", ", Album.WindowNames.Where(name => Playtester.Look(name) is not null));
        var level = Game.Singleton.MapView is null ? "" : $" on level {ChapterData.Inst.PlayLevel}";
        records.Add(new Reading(figure, cost.Whole, $"{windows}{level}; {cost.Step:0} ms of it without drawing"));
    }
}
