using SkiaSharp;

namespace Varnholt.Playtest;

/// <summary>
/// The floor, shown in the game's own window between the rounds of its fight: after each round's playback, as many
/// recorded frames as the game has just shown, from the same place in the fight. Game and floor take turns every few
/// seconds, so that a change of load on a shared machine falls on both alike; the recorded lists lie outside the
/// managed heap, and the floor draws without the stage and without a step of the game.
/// </summary>
internal sealed class FloorTurns : IDisposable
{
    // Every so many frames are shown once before any is timed, so that whatever the floor's draws need of the device
    // is made before its first turn, as it has been for the game's.
    private const int WarmUpStride = 16;

    private readonly ReplayedFrames frames = new();
    private readonly List<double> costs = [];
    private readonly Action<SKCanvas> drawNext;

    private FloorTurns(WindowedPlay play)
    {
        if (play.Window.FrameSize != frames.Size)
            throw new PlaytestException(
                $"The frames were recorded at {frames.Size}, and the window is {play.Window.FrameSize}."
            );
        drawNext = canvas => frames.Draw(costs.Count % frames.Count, canvas);
        play.Window.Present(frames.Upload);
        // Lets go of the uploaded pixels now, and not in the middle of the timed fight.
        GC.Collect();
        for (var frame = 0; frame < frames.Count; frame += WarmUpStride)
            play.Window.Present(canvas => frames.Draw(frame, canvas));
    }

    /// <summary>The milliseconds of each floor frame, in the order shown.</summary>
    public IReadOnlyList<double> Costs => costs;

    public int Recorded => frames.Count;

    /// <summary>The floor to show between the game's rounds, when the fight's frames have been recorded.</summary>
    public static FloorTurns? IfRecorded(WindowedPlay play) =>
        File.Exists(FloorFrames.Path) ? new FloorTurns(play) : null;

    /// <summary>Shows recorded frames until the floor has shown as many as the game.</summary>
    public void CatchUp(WindowedPlay play, int gameFrames)
    {
        while (costs.Count < gameFrames)
            costs.Add(play.ShowWithoutStage(drawNext));
    }

    public void Dispose() => frames.Dispose();
}
