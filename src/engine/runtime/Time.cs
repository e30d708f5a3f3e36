namespace Engine.Runtime;

/// <summary>The frame's times in seconds: scaled, and real (unaffected by <see cref="Scale"/>).</summary>
public static class Time
{
    public static float Delta => Clock.Delta;
    public static float RealDelta => Clock.RealDelta;

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>Real time since the start.</summary>
    public static float RealNow => (float)Clock.RealNow;

    /// <summary>The number of the running frame, counted from 1.</summary>
    public static int Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    private static FrameClock Clock => StageCore.Current.Clock;
}
