namespace Engine.Runtime.Pacing;

using Engine.Runtime;

/// <summary>
/// Decides when the loop runs its next frame and for what moment that frame is stepped. Where the swap waits for
/// the display, the display's vblanks are the clock: a picture is shown every n-th vblank, n chosen so that the rate
/// comes as near the game's as it can without falling below it, and each frame is stepped for the moment at which
/// its picture will show. Where the swap does not wait (no display to sync to, a software or remote one), the pacer
/// keeps a clock of its own at the game's rate.
/// </summary>
public sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    // Consecutive swaps timed before deciding whether they wait for the display.
    private const int ProbedSwaps = 8;

    // A display at 59.94 Hz, or at 119.88, counts as one at 60 or at 120.
    private const double RateTolerance = 0.99;

    // How far each swap pulls the grid towards the moment it returned: enough to follow a display whose clock runs a
    // little fast or slow, and too little for the scheduler's jitter to show in the steps.
    private const double PhaseGain = 0.1;

    // Swaps in a row that came back much sooner than a picture's vblanks: the swap has stopped waiting, or never did
    // and the probe was misled, and the loop must not run unchecked.
    private const int ShortSwapsToDoubt = 3;
    private const double ShortSwap = 0.75;

    // A swap interval above one that was taken and then not kept: once may be a hitch, but a driver that does it twice
    // swaps every vblank whatever it is asked, and asked once more it would only do the same.
    private const int BrokenIntervalsToGiveUp = 2;

    private readonly IFrameDisplay display;
    private readonly List<double> probedIntervals = new(ProbedSwaps);
    private double lastSwap = double.NaN;
    private double shown;
    private int shortSwaps;
    private bool hasToldHowPaced;

    // Times that a swap interval above one was taken and then not kept, since the window came to this display.
    private int brokenIntervals;
    private double pictureTime;
    private ulong freeDue;

    public FramePacer(IFrameDisplay display)
    {
        this.display = display;
        freeDue = display.Now;
        PictureTime = ToSeconds(display.Now);
        FollowDisplay();
    }

    /// <summary>Whether the swap has been found to wait for the display; null while that is being found out.</summary>
    public bool? SwapSyncs { get; private set; }

    /// <summary>How many vblanks each picture stays, where the swap syncs.</summary>
    public int VblanksPerPicture { get; private set; } = 1;

    /// <summary>How many frames a second the display's vblanks let through, where the swap syncs; otherwise none.</summary>
    public double? PacedFrameRate => SwapSyncs == true ? display.RefreshRate / VblanksPerPicture : null;

    /// <summary>The moment, in seconds, for which the next frame is stepped: when its picture is expected to show.</summary>
    /// <remarks>
    /// It never goes back: pacing found out anew, on another display, starts from now, which may come before the
    /// vblank that the last frame was stepped for, and the game's time would then gain what the two overlap.
    /// </remarks>
    public double PictureTime
    {
        get => pictureTime;
        private set => pictureTime = Math.Max(pictureTime, value);
    }

    /// <summary>The window went to another display, or the display changed its rate: find out again how to pace.</summary>
    public void FollowDisplay()
    {
        brokenIntervals = 0;
        FindOutAgain();
    }

    private void FindOutAgain()
    {
        VblanksPerPicture = 1;
        probedIntervals.Clear();
        lastSwap = double.NaN;
        shortSwaps = 0;
        // A surface that has no say over the swap, such as one drawn on the processor, never waits for the display.
        SwapSyncs = display.SetSwapInterval(1) ? null : false;
        hasToldHowPaced = false;
    }

    /// <summary>Waits, where it must, until the next frame is due, and sets the moment for which it is stepped.</summary>
    /// <param name="presented">Whether the frame that has just ended was swapped onto the window.</param>
    public void EndFrame(bool presented, int targetFrameRate)
    {
        switch (SwapSyncs)
        {
            case null:
                Probe(presented, targetFrameRate);
                break;
            case true:
                FollowVblanks(presented, targetFrameRate);
                break;
            default:
                if (!hasToldHowPaced)
                    EngineLog.Info(
                        $"Frames follow a clock of {targetFrameRate} Hz: the swap cannot be made to wait for the display."
                    );
                hasToldHowPaced = true;
                WaitOnOwnClock(targetFrameRate);
                PictureTime = ToSeconds(freeDue);
                break;
        }
    }

    /// <summary>
    /// Holds the loop to a frame rate by sleeping, counting from when the last frame was due, so that the rate stays
    /// exact; a late frame is not made up for.
    /// </summary>
    public void WaitOnOwnClock(int framesPerSecond)
    {
        var now = display.Now;
        freeDue = Math.Max(now, freeDue + (ulong)(NanosecondsPerSecond / Math.Max(1, framesPerSecond)));
        display.SleepUntil(freeDue);
    }

    /// <summary>The number of vblanks that keeps the rate nearest the target without falling below it.</summary>
    public static int VblanksFor(double refreshRate, int targetFrameRate) =>
        Math.Max(1, (int)Math.Floor(refreshRate / (Math.Max(1, targetFrameRate) * RateTolerance)));

    private double Period => NanosecondsPerSecond / display.RefreshRate;

    // Swaps that follow each other with no sleep between them come a whole number of vblanks apart where the swap
    // waits for the display, and as soon as the frame is drawn where it does not.
    private void Probe(bool presented, int targetFrameRate)
    {
        var now = display.Now;
        if (presented && !double.IsNaN(lastSwap))
            probedIntervals.Add(now - lastSwap);
        if (probedIntervals.Count == ProbedSwaps)
        {
            Decide(targetFrameRate, now);
            return;
        }
        if (presented)
        {
            lastSwap = now;
            PictureTime = ToSeconds(now);
            freeDue = now;
            return;
        }
        lastSwap = double.NaN;
        WaitOnOwnClock(targetFrameRate);
        PictureTime = ToSeconds(freeDue);
    }

    private void Decide(int targetFrameRate, double now)
    {
        SwapSyncs = display.RefreshRate > 0 && probedIntervals.TrueForAll(IsWholeVblanks);
        var holdsOneVblankOnly = false;
        if (SwapSyncs == true)
        {
            VblanksPerPicture = VblanksFor(display.RefreshRate, targetFrameRate);
            holdsOneVblankOnly =
                VblanksPerPicture > 1
                && (brokenIntervals >= BrokenIntervalsToGiveUp || !display.SetSwapInterval(VblanksPerPicture));
            if (holdsOneVblankOnly)
                (SwapSyncs, VblanksPerPicture) = (false, 1);
        }
        hasToldHowPaced = true;
        EngineLog.Info(
            SwapSyncs == true
                ? $"Frames follow the display at {display.RefreshRate:0.##} Hz, one in {VblanksPerPicture} vblanks."
            : holdsOneVblankOnly
                ? $"Frames follow a clock of {targetFrameRate} Hz: the swap holds a picture for one vblank only "
                    + $"({display.RefreshRate:0.##} Hz)."
            : $"Frames follow a clock of {targetFrameRate} Hz: the swap does not wait for the display "
                + $"({display.RefreshRate:0.##} Hz; swaps {MedianProbedInterval() / 1e6:0.0} ms apart)."
        );
        if (SwapSyncs == true)
        {
            (shown, lastSwap) = (now, now);
            PictureTime = ToSeconds(shown + VblanksPerPicture * Period);
        }
        else
        {
            freeDue = (ulong)now;
            PictureTime = ToSeconds(now);
        }
    }

    private double MedianProbedInterval()
    {
        probedIntervals.Sort();
        return probedIntervals[probedIntervals.Count / 2];
    }

    private bool IsWholeVblanks(double interval)
    {
        var vblanks = interval / Period;
        return vblanks >= 0.8 && Math.Abs(vblanks - Math.Round(vblanks)) < 0.15;
    }

    private void FollowVblanks(bool presented, int targetFrameRate)
    {
        var period = Period;
        var expected = shown + VblanksPerPicture * period;
        if (presented)
        {
            // A picture that missed its vblank shows at a later one, and the next counts its vblanks from there.
            var now = display.Now;
            shortSwaps = now - lastSwap < ShortSwap * VblanksPerPicture * period ? shortSwaps + 1 : 0;
            lastSwap = now;
            if (shortSwaps == ShortSwapsToDoubt)
            {
                if (VblanksPerPicture > 1)
                    brokenIntervals++;
                FindOutAgain();
                WaitOnOwnClock(targetFrameRate);
                PictureTime = ToSeconds(freeDue);
                return;
            }
            var late = Math.Max(0, Math.Round((now - expected) / period));
            shown = expected + late * period;
            shown += PhaseGain * Math.Clamp(now - shown, -period / 2, period / 2);
        }
        else
        {
            // Nothing was swapped: wake a vblank before the next picture is due, so that its swap makes that vblank.
            shown = expected;
            var wake = shown + (VblanksPerPicture - 1) * period;
            var now = display.Now;
            if (now > wake)
            {
                var behind = Math.Ceiling((now - wake) / period);
                (shown, wake) = (shown + behind * period, wake + behind * period);
            }
            display.SleepUntil((ulong)wake);
        }
        PictureTime = ToSeconds(shown + VblanksPerPicture * period);
    }

    private static double ToSeconds(double nanoseconds) => nanoseconds / NanosecondsPerSecond;
}
