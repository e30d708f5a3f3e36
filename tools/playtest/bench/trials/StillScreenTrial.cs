using System.Diagnostics;

namespace Varnholt.Playtest;

/// <summary>
/// Leaves the game at rest where a player would, at the game's frame rate, and sets the processor time that it takes
/// there against what the same frames take when every one of them is drawn.
/// </summary>
internal sealed class StillScreenTrial(WindowedPlay play, Playtester player)
{
    // Long enough for a screen to settle: windows have slid in, and the lobby's greeting has faded.
    private const double Settling = 4;
    private const double Watching = 10;
    private const int Turns = 2;

    // What moves for good on a screen at rest. Such endless motion is drawn at 30 frames a second, half the game's rate.
    private const string UnopenedBoxes =
        "each island floats, 12 px of 1080 up and down in 4 s, and the light behind each box that waits to be opened "
        + "turns, once in 16 s, its rim half a pixel a frame";
    private const string Breathing =
        "every unit breathes, by up to 4.5 % of its size in 1.6 s, and the ready heroes' halos pulse";
    private const string Fighting =
        Breathing + ", and the looping effects on the board, such as a burning unit's flames";

    public static IEnumerable<Reading> Run()
    {
        using var play = new WindowedPlay();
        using var player = Lobby.Enter(FightTrial.Save);
        var trial = new StillScreenTrial(play, player);
        foreach (var reading in trial.Watch("the lobby", moving: UnopenedBoxes))
            yield return reading;

        player.Press("Toggle3");
        foreach (var reading in trial.Watch("the hero list"))
            yield return reading;
        player.Press(Lobby.InOrder("HeroItem")[0]);
        foreach (var reading in trial.Watch("a hero's page"))
            yield return reading;
        player.Press("HeroInfoWindow/btnBack");

        var battle = BattleDriver.Enter(player, FightTrial.DensestLevel.ID);
        battle.DeploySquad();
        foreach (var reading in trial.Watch("deploying", moving: Breathing))
            yield return reading;
        battle.Start();
        battle.Play(Order.Forward);
        foreach (var reading in trial.Watch("a battle waiting for an order", moving: Fighting))
            yield return reading;
    }

    /// <param name="moving">What moves there for good; without it, nothing should, and the screen is held to its budget.</param>
    private IEnumerable<Reading> Watch(string where, string? moving = null)
    {
        play.IsPaced = true;
        player.Wait(Settling);
        // In turns, so that what the rest of the machine does weighs on both alike.
        var (everyFrame, still) = (default(Sample), default(Sample));
        for (var turn = 0; turn < Turns; turn++)
        {
            everyFrame += Measure(drawsEveryFrame: true);
            still += Measure(drawsEveryFrame: false);
        }
        // Once a minute the game reports its play time, and that frame is not idle. It cannot come round again soon.
        var allocated = still.Allocated > 0 ? Measure(drawsEveryFrame: false).Allocated : 0;
        play.IsPaced = false;
        play.DrawsEveryFrame = true;

        var share = 100 * still.Load / everyFrame.Load;
        var figures =
            $"{Percent(still.Load)} of a core against {Percent(everyFrame.Load)}, "
            + $"{still.Drawn} of {still.Frames} frames drawn";
        yield return moving is null
            ? new Reading(Figure.StillScreenCpu, share, $"{where}: {figures}")
            : new Reading(Figure.MovingScreenCpu, share, $"{where}, where {moving}: {figures}");
        yield return new Reading(
            Figure.IdleAllocation,
            allocated,
            allocated > 0 ? $"{where}, drawn only on a change" : $"{Watching} s at rest in each place, drawn on changes"
        );
    }

    private Sample Measure(bool drawsEveryFrame)
    {
        play.DrawsEveryFrame = drawsEveryFrame;
        var (frames, allocated) = (0, 0L);
        play.FrameEnded += Count;
        var drawn = play.FramesDrawn;
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.GetTimestamp();
        player.Wait(Watching / Turns);
        var wall = Stopwatch.GetElapsedTime(clock);
        processor = Process.GetCurrentProcess().TotalProcessorTime - processor;
        play.FrameEnded -= Count;
        return new Sample(processor, wall, frames, play.FramesDrawn - drawn, allocated);

        void Count(FrameCost cost)
        {
            frames++;
            allocated += cost.Allocated;
        }
    }

    private static string Percent(double share) => $"{100 * share:0.#} %";

    private readonly record struct Sample(TimeSpan Processor, TimeSpan Wall, int Frames, int Drawn, long Allocated)
    {
        /// <summary>The processor's time over the time that passed: 1 is one core, all the time.</summary>
        public double Load => Processor / Wall;

        public static Sample operator +(Sample first, Sample second) =>
            new(
                first.Processor + second.Processor,
                first.Wall + second.Wall,
                first.Frames + second.Frames,
                first.Drawn + second.Drawn,
                first.Allocated + second.Allocated
            );
    }
}
