namespace Engine.Ui;

using Engine.Board;
using Engine.Scene;
using Engine.Ui.Canvas;
using Engine.Ui.Graphics;
using Engine.Ui.Pointer;

/// <summary>The components of a node that drawing and hit tests care for, found in one pass.</summary>
internal struct NodeParts
{
    public Graphic? Graphic;
    public IUiDrawable? Drawable;
    public CanvasGroup? Group;
    public RectClip? Clip;
    public GraphicRaycaster? Raycaster;

    /// <summary>The node's own canvas is switched off, or has its own place in the order.</summary>
    public bool LeavesCanvas;

    public static NodeParts Of(Node node)
    {
        var parts = new NodeParts();
        for (var index = 0; index < node.Components.Count; index++)
        {
            switch (node.Components[index])
            {
                case Canvas.Canvas canvas:
                    parts.LeavesCanvas = !canvas.Enabled || canvas.OverrideSorting;
                    break;
                case GraphicRaycaster raycaster:
                    parts.Raycaster = raycaster;
                    break;
                case { Enabled: false }:
                    break;
                case Graphic graphic:
                    parts.Graphic ??= graphic;
                    break;
                case IUiDrawable drawable:
                    parts.Drawable = drawable;
                    break;
                case CanvasGroup group:
                    parts.Group = group;
                    break;
                case RectClip clip:
                    parts.Clip = clip;
                    break;
            }
        }
        return parts;
    }
}
