namespace Engine.Ui.Canvas;

/// <summary>Confines the drawing and the hits of everything under its node to the node's rectangle.</summary>
public sealed class RectClip : UiComponent
{
    public float CornerRadius
    {
        get;
        set => SetShown(ref field, value);
    }
}
