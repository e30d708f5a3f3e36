/// <summary>The frame counter in the top left corner.</summary>
public sealed class ShowFPS : Component
{
    private const float updateInterval = 0.5f;
    private const int SmoothRate = 30;

    private float lastInterval;
    private int frames;
    private string mText = "FPS:0";

    public int intFps { get; private set; }

    protected override void OnActivate() => Overlay.AddPainter(Paint);

    protected override void OnDeactivate() => Overlay.RemovePainter(Paint);

    protected override void OnFirstFrame() => lastInterval = Time.RealNow;

    protected override void OnFrame()
    {
        frames++;
        var elapsed = Time.RealNow - lastInterval;
        if (elapsed < updateInterval)
            return;

        intFps = (int)MathF.Ceiling(frames / elapsed);
        mText = $"FPS:{intFps}";
        lastInterval = Time.RealNow;
        frames = 0;
    }

    private void Paint(Overlay overlay)
    {
        overlay.Color = intFps >= SmoothRate ? Color.Green : Color.Red;
        overlay.FontSize = 28;
        overlay.Label(new Rect(10, 10, 100, 40), mText);
    }
}
