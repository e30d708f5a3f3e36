namespace Engine.Ui.Canvas;

using Engine.Scene;

/// <summary>Fades all that is drawn on and under its node, apart from each graphic's own alpha.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => SetShown(ref field, value);
    } = 1;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    public bool TakesHits { get; set; } = true;
}
