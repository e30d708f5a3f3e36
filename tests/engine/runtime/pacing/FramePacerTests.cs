namespace Engine.Tests;

using Engine.Runtime.Pacing;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(60, 1)]
    [InlineData(59.94, 1)]
    [InlineData(50, 1)]
    [InlineData(75, 1)]
    [InlineData(90, 1)]
    [InlineData(119.88, 2)]
    [InlineData(120, 2)]
    [InlineData(144, 2)]
    [InlineData(165, 2)]
    [InlineData(180, 3)]
    [InlineData(240, 4)]
    public void A_picture_stays_the_vblanks_that_keep_the_rate_nearest_60_and_not_below(double rate, int vblanks) =>
        Assert.Equal(vblanks, FramePacer.VblanksFor(rate, targetFrameRate: 60));

    [Theory]
    [InlineData(60, 1)]
    [InlineData(75, 1)]
    [InlineData(144, 2)]
    [InlineData(240, 4)]
    public void On_a_display_that_syncs_every_picture_stays_as_long_as_its_step_moved(double rate, int vblanks)
    {
        var display = new FakeDisplay(rate);
        var pacer = new FramePacer(display);
        var frames = Play(pacer, display, count: 100);

        var settled = frames[20..];
        Assert.All(Stays(settled), stay => Assert.Equal(vblanks, stay));
        Assert.All(Advances(settled), advance => Assert.Equal(vblanks / rate, advance, 0.0001));
        Assert.Equal(rate / vblanks, pacer.PacedFrameRate!.Value, 0.0001);
    }

    [Fact]
    public void A_late_frame_shows_one_vblank_late_and_the_next_goes_back_to_the_cadence()
    {
        var display = new FakeDisplay(120);
        var pacer = new FramePacer(display);
        Play(pacer, display, count: 20);

        // 20 ms is past two vblanks of 8.3 ms, and short of three.
        var frames = Play(pacer, display, count: 4, drawMilliseconds: [3, 20, 3, 3]);

        // The late picture was stepped for the vblank that it missed; the next is stepped for the one it shows at.
        Assert.Equal([3, 2, 2], Stays(frames));
        Assert.Equal([16.7, 25.0, 16.7], [.. Advances(frames).Select(each => Math.Round(each * 1000, 1))]);
    }

    [Fact]
    public void Frames_that_draw_nothing_keep_to_the_cadence_and_the_next_picture_makes_its_vblank()
    {
        var display = new FakeDisplay(144);
        var pacer = new FramePacer(display);
        Play(pacer, display, count: 20);
        var last = display.LastVblank;
        var before = pacer.PictureTime;

        Play(pacer, display, count: 10, presented: false);
        var next = Play(pacer, display, count: 1);

        Assert.Equal(10 * 2 / 144.0, next[0].Stepped - before, 0.0001);
        Assert.Equal(last + 11 * 2, next[0].Vblank);
    }

    [Theory]
    [InlineData(60, false, 4, true)]
    [InlineData(60, true, 4, false)]
    [InlineData(144, true, 1, true)]
    [InlineData(60, true, 0, true)]
    public void Where_the_swap_does_not_wait_for_the_display_frames_keep_a_60_Hz_clock(
        double rate,
        bool swapWaits,
        int mostInterval,
        bool tellsRate
    )
    {
        var display = new FakeDisplay(rate, swapWaits, mostInterval, tellsRate);
        var pacer = new FramePacer(display);
        var frames = Play(pacer, display, count: 40);

        Assert.False(pacer.SwapSyncs);
        Assert.Null(pacer.PacedFrameRate);
        Assert.All(Advances(frames[20..]), advance => Assert.Equal(1 / 60.0, advance, 0.0001));
    }

    [Fact]
    public void A_swap_that_stops_waiting_for_the_display_puts_frames_back_on_a_clock_of_their_own()
    {
        var display = new FakeDisplay(60);
        var pacer = new FramePacer(display);
        Play(pacer, display, count: 20);

        display.SwapWaits = false;
        var frames = Play(pacer, display, count: 40);

        Assert.False(pacer.SwapSyncs);
        Assert.All(Advances(frames[20..]), advance => Assert.Equal(1 / 60.0, advance, 0.0001));
    }

    [Fact]
    public void A_swap_interval_that_is_taken_and_then_not_kept_is_tried_again_once()
    {
        var display = new FakeDisplay(144);
        var pacer = new FramePacer(display);
        Play(pacer, display, count: 20);

        // A hitch: for a few swaps the driver keeps one vblank only.
        display.KeptInterval = 1;
        Play(pacer, display, count: 5);
        display.KeptInterval = int.MaxValue;
        Play(pacer, display, count: 40);
        Assert.True(pacer.SwapSyncs);
        Assert.Equal(2, pacer.VblanksPerPicture);

        // A driver that keeps one vblank whatever it is asked: finding out again would only find the same, over and
        // over, with steps of the wrong length each time.
        display.KeptInterval = 1;
        var frames = Play(pacer, display, count: 200);
        Assert.False(pacer.SwapSyncs);
        Assert.All(Advances(frames[40..]), advance => Assert.Equal(1 / 60.0, advance, 0.0001));

        // A move to another display asks the driver again.
        display.KeptInterval = int.MaxValue;
        pacer.FollowDisplay();
        Play(pacer, display, count: 40);
        Assert.True(pacer.SwapSyncs);
    }

    [Fact]
    public void A_change_of_display_rate_is_followed()
    {
        var display = new FakeDisplay(60);
        var pacer = new FramePacer(display);
        Play(pacer, display, count: 20);

        display.Rate = 144;
        pacer.FollowDisplay();
        var frames = Play(pacer, display, count: 40);

        Assert.Equal(2, pacer.VblanksPerPicture);
        Assert.All(Advances(frames[20..]), advance => Assert.Equal(2 / 144.0, advance, 0.0001));
        // Each picture is stepped for the moment at which it shows, and the game's time never went back to get there.
        Assert.All(frames[20..], frame => Assert.Equal(frame.Vblank / 144.0, frame.Stepped, 0.0001));
        Assert.All(Advances(frames), advance => Assert.True(advance >= 0));
    }

    private static List<(long Vblank, double Stepped)> Play(
        FramePacer pacer,
        FakeDisplay display,
        int count,
        double[]? drawMilliseconds = null,
        bool presented = true
    )
    {
        List<(long, double)> frames = [];
        for (var frame = 0; frame < count; frame++)
        {
            var stepped = pacer.PictureTime;
            display.Work(drawMilliseconds?[frame] ?? 3);
            frames.Add((presented ? display.Swap() : -1, stepped));
            pacer.EndFrame(presented, targetFrameRate: 60);
        }
        return frames;
    }

    private static List<long> Stays(List<(long Vblank, double Stepped)> frames) =>
        [.. frames.Zip(frames.Skip(1), (one, next) => next.Vblank - one.Vblank)];

    private static List<double> Advances(List<(long Vblank, double Stepped)> frames) =>
        [.. frames.Zip(frames.Skip(1), (one, next) => next.Stepped - one.Stepped)];

    /// <summary>
    /// A display whose vblanks come exactly on time, and a swap that waits for them unless told not to. A driver may
    /// take swap intervals only up to a most, and one that has no say over the swap takes none. Another takes any
    /// interval and keeps no more than some of its vblanks.
    /// </summary>
    private sealed class FakeDisplay(double rate, bool swapWaits = true, int mostInterval = 4, bool tellsRate = true)
        : IFrameDisplay
    {
        private int interval = 1;

        public double Clock { get; private set; } = 1e9;
        public long LastVblank { get; private set; } = -1000;
        public ulong Now => (ulong)Clock;
        public double Rate { get; set; } = rate;
        public bool SwapWaits { get; set; } = swapWaits;
        public int KeptInterval { get; set; } = int.MaxValue;
        public double RefreshRate => tellsRate ? Rate : 0;
        private double Period => 1e9 / Rate;

        public void SleepUntil(ulong moment) => Clock = Math.Max(Clock, moment);

        public bool SetSwapInterval(int vblanks)
        {
            if (vblanks > mostInterval)
                return false;
            interval = vblanks;
            return true;
        }

        public void Work(double milliseconds) => Clock += milliseconds * 1e6;

        public long Swap()
        {
            if (!SwapWaits)
                return -1;
            LastVblank = Math.Max((long)Math.Ceiling(Clock / Period), LastVblank + Math.Min(interval, KeptInterval));
            Clock = LastVblank * Period;
            return LastVblank;
        }
    }
}
