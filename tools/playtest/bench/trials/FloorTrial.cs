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
            frames.Save(FloorFrames.Path);
        return [];
    }

    /// <summary>
    /// Shows the recorded frames twice with nothing of the game in the process, for its memory. Their times are taken
    /// while the game takes turns with them, in <see cref="FightTrial.TimeFrames"/>.
    /// </summary>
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
        ShowAll(desktop, frames);
        ShowAll(desktop, frames);
        // A game draws its frames as it goes, and holds no list of them.
        var held = frames.ListBytes / Megabyte;
        var resident = Environment.WorkingSet / Megabyte;
        return [new Reading(Figure.FloorMemory, resident - held, $"{resident:0} MB, less the lists' {held:0} MB")];
    }

    private static void ShowAll(DesktopPlatform desktop, ReplayedFrames frames)
    {
        var index = 0;
        Action<SKCanvas> draw = canvas => frames.Draw(index, canvas);
        for (; index < frames.Count; index++)
        {
            while (desktop.TryTakeEvent(out _)) { }
            desktop.Window.Present(draw);
        }
    }
}
