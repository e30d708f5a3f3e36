using SkiaSharp;

namespace Engine;

/// <summary>Draws the canvases from back to front, visiting only what is active and not faded out.</summary>
internal sealed class UiRenderer(CanvasStack canvases) : IDisposable
{
    private readonly Brush brush = new();

    /// <param name="target">Set up for the screen, y down.</param>
    public void Draw(SKCanvas target)
    {
        target.Save();
        target.Translate(0, Screen.Height);
        target.Scale(1, -1);
        brush.Begin(target);
        foreach (var canvas in canvases.BackToFront())
        {
            if (canvas.SortsItself)
                DrawTree(canvas.Node, Matrix3x2.Identity, AlphaAbove(canvas.Node), UiNode.ScreenRect, isRoot: true);
        }
        target.Restore();
    }

    public void Dispose() => brush.Dispose();

    private static float AlphaAbove(Node node)
    {
        var alpha = 1f;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }

    /// <param name="press">What pressed controls around the node do to its place on the screen.</param>
    private void DrawTree(Node node, Matrix3x2 press, float alpha, Rect visible, bool isRoot = false)
    {
        var parts = NodeParts.Of(node);
        alpha *= parts.Group?.Alpha ?? 1;
        if (alpha <= 0 || (parts.LeavesCanvas && !isRoot) || node is UiNode { LocalScale: { X: 0 } or { Y: 0 } })
            return;

        if (node is UiNode { PressScale: not 1 } pressed)
            press = Matrix3x2.CreateScale(pressed.PressScale, pressed.WorldRect.Center) * press;
        if (parts.Graphic is { } graphic)
            DrawGraphic(graphic, graphic.UiNode.ToScreen * press, alpha, visible);
        if (parts.Drawable is { } drawable)
            DrawEffect(drawable, alpha);

        if (parts.Clip is { } clip)
            DrawClippedChildren(clip, press, alpha, visible);
        else
            DrawChildren(node, press, alpha, visible);
    }

    private void DrawChildren(Node node, Matrix3x2 press, float alpha, Rect visible)
    {
        for (var index = 0; index < node.Children.Count; index++)
        {
            if (node.Children[index] is { Active: true } child)
                DrawTree(child, press, alpha, visible);
        }
    }

    private void DrawClippedChildren(RectClip clip, Matrix3x2 press, float alpha, Rect visible)
    {
        var (rect, toWorld) = (clip.UiNode.Rect, clip.UiNode.ToScreen * press);
        var bounds = rect.Transformed(toWorld);
        if (!bounds.Overlaps(visible))
            return;

        brush.Canvas.Save();
        brush.Clip(brush.Enter(rect, toWorld), clip.CornerRadius);
        var inside = Rect.Between(Vector2.Max(bounds.Min, visible.Min), Vector2.Min(bounds.Max, visible.Max));
        DrawChildren(clip.Node, press, alpha, inside);
        brush.Canvas.Restore();
    }

    private void DrawGraphic(Graphic graphic, Matrix3x2 toWorld, float alpha, Rect visible)
    {
        var color = graphic.Color * graphic.Tint;
        if (color.A <= 0 || !graphic.DrawnRect.Transformed(toWorld).Overlaps(visible))
            return;

        graphic.Draw(brush, brush.Enter(graphic.UiNode.Rect, toWorld), color.WithAlpha(color.A * alpha));
    }

    private void DrawEffect(IUiDrawable drawable, float alpha)
    {
        brush.EnterScreen();
        drawable.DrawInUi(brush.Canvas, alpha);
    }
}
