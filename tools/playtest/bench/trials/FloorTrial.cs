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
        using var frames = new ReplayedFrames();
        if (window.FrameSize != frames.Size)
            throw new PlaytestException(
                $"The frames were recorded at {frames.Size}, and the window is {window.FrameSize}."
            );
        window.Present(frames.Upload);
        // The pixels went to the device; the floor keeps no copy of them, as the game keeps none of its sprites'.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _ = ShowAll(desktop, frames);

        var costs = ShowAll(desktop, frames);
        // A game draws its frames as it goes, and holds no list of them.
        var held = frames.ListBytes / Megabyte;
        var resident = Environment.WorkingSet / Megabyte;
        return
        [
            Reading.Percentile(Figure.FloorMedianFrame, costs, 0.5, $"{costs.Count} recorded frames"),
            Reading.Percentile(Figure.FloorSlowFrame, costs, 0.99, $"the longest took {costs.Max():0} ms"),
            new Reading(Figure.FloorMemory, resident - held, $"{resident:0} MB, less the lists' {held:0} MB"),
        ];
    }

    private static List<double> ShowAll(DesktopPlatform desktop, ReplayedFrames frames)
    {
        List<double> costs = new(frames.Count);
        var index = 0;
        Action<SKCanvas> draw = canvas => frames.Draw(index, canvas);
        for (; index < frames.Count; index++)
        {
            var start = Stopwatch.GetTimestamp();
            // Timed as WindowedPlay times the game's frames: the window's events, and the frame drawn and shown.
            while (desktop.TryTakeEvent(out _)) { }
            desktop.Window.Present(draw);
            costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return costs;
    }
}
