namespace Engine.Ui.Canvas;

/// <summary>How a canvas that was designed for another shape of screen is fitted to this one.</summary>
public enum ScreenMatch
{
    /// <summary>All of the design is visible, and the canvas grows beyond it on one axis.</summary>
    Expand,

    /// <summary>The design covers the screen, and is cropped on one axis.</summary>
    Shrink,
}

/// <summary>Scales an outermost canvas from the size that it was designed for to the screen.</summary>
public sealed class CanvasScaler : UiComponent
{
    public Vector2 ReferenceSize { get; set; } = UiNode.ScreenRect.Size;

    public ScreenMatch ScreenMatch
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    protected override void OnActivate() => Fit();

    private void Fit()
    {
        var screen = UiNode.ScreenRect.Size;
        var ratio = screen / ReferenceSize;
        var scale = ScreenMatch == ScreenMatch.Expand ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
        UiNode.LocalScale = new Vector3(scale);
        UiNode.Size = screen / scale;
    }
}
