namespace Varnholt.Playtest;

/// <summary>
/// Makes gestures at an uneven pace: several events may fall into one frame, and no two frames last as long.
/// </summary>
internal sealed class Hand(HeadlessStage stage, Random dice)
{
    private const double Stall = 2;

    /// <summary>About how long a frame takes.</summary>
    public double FrameTime { get; set; } = 1.0 / 60;

    public void Tap(Vector2 point)
    {
        Send(PlatformEventKind.PointerDown, point);
        Send(PlatformEventKind.PointerUp, point);
    }

    /// <summary>Presses and pulls, and does not let go.</summary>
    public void Pull(Vector2 from, Vector2 to)
    {
        Send(PlatformEventKind.PointerDown, from);
        var steps = dice.Next(1, 5);
        for (var step = 1; step <= steps; step++)
            Send(PlatformEventKind.PointerMove, Fused.Blend(from, to, (float)step / steps));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Pull(from, to);
        Send(PlatformEventKind.PointerUp, to);
    }

    public void Send(PlatformEventKind kind, Vector2 point = default, float wheel = 0)
    {
        stage.Platform.Events.Enqueue(new PlatformEvent(kind, point, wheel));
        if (!dice.OneIn(3))
            Step();
    }

    /// <summary>Steps at least one frame.</summary>
    public void Wait(double seconds)
    {
        var end = stage.Platform.Clock + seconds;
        do Step();
        while (stage.Platform.Clock < end);
    }

    private void Step()
    {
        var usual = stage.FrameTime;
        stage.FrameTime = dice.Next(200) switch
        {
            0 => 0,
            1 => Stall,
            _ => FrameTime * (0.5 + dice.NextDouble()),
        };
        stage.Step();
        stage.FrameTime = usual;
    }
}
