namespace Varnholt.Playtest;

/// <summary>A new player's first levels, with a picture of every line, arrow and finger.</summary>
internal static class TutorialTour
{
    /// <summary>The last lesson comes with the sixth hero.</summary>
    private const int LastTaughtLevel = 100800;

    public static void Walk(Album album)
    {
        var campaigner = new Campaigner(album.Of(Playtester.Launch()));
        campaigner.Pupil.Understood += cue => album.Take(Subject(cue), after: 0.4);
        foreach (var played in campaigner.PlayEveryLevel())
        {
            if (played.Level == LastTaughtLevel)
                return;
        }
    }

    private static string Subject(Cue cue) =>
        cue switch
        {
            LineCue => "line",
            ArrowCue => "arrow",
            _ => "finger",
        };
}
