namespace Engine.Runtime;

/// <summary>Turns the platform's clock into frame times.</summary>
internal sealed class FrameClock
{
    private const float FirstDelta = 1f / 60;

    // A stall (a drag of the window, a breakpoint) must not make the game leap ahead.
    private const float LongestDelta = 0.1f;

    private double lastReading;

    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = FirstDelta;
    public float RealDelta { get; private set; } = FirstDelta;
    public double Now { get; private set; }
    public double RealNow { get; private set; }

    public void BeginFrame(double reading)
    {
        RealDelta = Frame == 0 ? FirstDelta : Math.Clamp((float)(reading - lastReading), 0, LongestDelta);
        Delta = RealDelta * Scale;
        lastReading = reading;
        Now += Delta;
        RealNow += RealDelta;
        Frame++;
    }
}
