namespace Varnholt;

/// <summary>
/// One request for a bubble. Take it from <see cref="pool"/>; once shown, it is the bubble's to hand back.
/// </summary>
public class BubbleData
{
    public static readonly ObjectPool<BubbleData> pool = new(data => data.Reset(), null);

    public string title = "";
    public string text = "";
    public bool autoHide;

    /// <summary>Seconds of game time before the automatic hide; 0 or less for none.</summary>
    public int autoHideTime;

    /// <summary>Whether a click hides the bubble. It counts only while <see cref="autoHide"/> is off.</summary>
    public bool clickHide;

    /// <summary>The point that the arrow points at.</summary>
    public Vector2 screenPosition;
    public LayerObjectType targetType;

    /// <summary>How much higher a bubble above the point stands, to clear a figure that is centred on it.</summary>
    public float headroom;

    /// <summary>An object that keeps <see cref="screenPosition"/> up to date.</summary>
    public Node? followTrans;
    public Action? onFinished;

    public BubbleData() => Reset();

    internal bool HidesInTime => autoHide && autoHideTime > 0;

    private void Reset()
    {
        title = "";
        text = "";
        autoHide = true;
        autoHideTime = 3;
        clickHide = false;
        screenPosition = Vector2.Zero;
        targetType = LayerObjectType.UI;
        headroom = 0;
        followTrans = null;
        onFinished = null;
    }
}
