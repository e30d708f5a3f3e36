using System.Diagnostics;
using SkiaSharp;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>
/// The floor under the game's frames: the draws of the densest fight's playback, recorded from the game, shown again by
/// a bare loop on the same window, surface and swap interval, with no scene graph and no game logic.
/// </summary>
internal static class FloorTrial
{
    private const double Megabyte = 1 << 20;

    /// <summary>Records the frames that <see cref="FightTrial.TimeFrames"/> times, for the floor.</summary>
    public static IEnumerable<Reading> Record()
    {
        using var play = new WindowedPlay();
        using var player = Lobby.Enter(FightTrial.Save);
        var battle = BattleDriver.Enter(player, FightTrial.DensestLevel.ID);
        FloorFrames? frames = null;
        play.Draw = (window, stage) =>
        {
            if (!CombatMod.Inst.IsPlaying)
                return window.Present(stage);
            frames ??= new FloorFrames(window.FrameSize);
            frames.Add(stage, window.FrameSize);
            return true;
        };
        new Captain(battle).Fight(FightTrial.DensestLevel, new Tactician(FightTrial.DensestLevel));

        if (frames is null)
            throw new PlaytestException("The fight showed no playback to record.");
        using (frames)
            frames.Save();
        return [];
    }

    /// <summary>Shows the recorded frames once to upload what they draw, and then times them, as the game's are.</summary>
    public static IEnumerable<Reading> Replay()
    {
        using var desktop = new DesktopPlatform();
        var window = desktop.Window;
        window.Show();
        var bare = Environment.WorkingSet;
        using var frames = new ReplayedFrames();
        var recording = Environment.WorkingSet - bare;
        if (window.FrameSize != frames.Size)
            throw new PlaytestException(
                $"The frames were recorded at {frames.Size}, and the window is {window.FrameSize}."
            );
        _ = ShowAll(desktop, frames);
        // What was decoded on the way to the device is not needed again.
        SKGraphics.PurgeResourceCache();

        var costs = ShowAll(desktop, frames);
        // A game draws its frames as it goes, and holds no recording of them.
        var resident = Environment.WorkingSet / Megabyte;
        var held = recording / Megabyte;
        return
        [
            Reading.Percentile(Figure.FloorMedianFrame, costs, 0.5, $"{costs.Count} recorded frames"),
            Reading.Percentile(Figure.FloorSlowFrame, costs, 0.99, $"the longest took {costs.Max():0} ms"),
            new Reading(Figure.FloorMemory, resident - held, $"{resident:0} MB, less the recording's {held:0} MB"),
        ];
    }

    private static List<double> ShowAll(DesktopPlatform desktop, ReplayedFrames frames)
    {
        List<double> costs = new(frames.Count);
        for (var index = 0; index < frames.Count; index++)
        {
            using var frame = frames.Cut(index);
            costs.Add(ShowFrame(desktop, frame));
        }
        return costs;
    }

    /// <returns>The milliseconds that the frame took, timed as <see cref="WindowedPlay"/> times the game's.</returns>
    private static double ShowFrame(DesktopPlatform desktop, SKPicture frame)
    {
        var start = Stopwatch.GetTimestamp();
        while (desktop.TryTakeEvent(out _)) { }
        desktop.Window.Present(frame);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
