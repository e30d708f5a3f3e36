using SkiaSharp;

namespace Engine.Ui.Canvas;

using Engine.Assets.Sprites;
using Engine.Board;
using Engine.Frame;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;
using Engine.Ui.Graphics;

/// <summary>
/// Draws the canvases from back to front, visiting only what is active and not faded out. The visit first writes
/// down the drawing's steps and their fingerprint, so that a frame that would look as the last one need not be drawn.
/// </summary>
internal sealed class UiRenderer(CanvasStack canvases) : IDisposable
{
    private readonly Brush brush = new();
    private readonly List<Step> steps = [];
    private ulong preparedPicture;
    private Matrix3x2 preparedOn;

    /// <summary>Writes down what is to be drawn, and returns its fingerprint.</summary>
    public ulong Prepare()
    {
        steps.Clear();
        foreach (var canvas in canvases.BackToFront())
        {
            if (canvas.SortsItself)
                VisitTree(canvas.Node, Matrix3x2.Identity, AlphaAbove(canvas.Node), UiNode.ScreenRect, isRoot: true);
        }

        (preparedPicture, preparedOn) = (Fingerprint(), brush.ScreenToPixels);
        return preparedPicture;
    }

    /// <summary>Draws the steps that were written down last, and returns their fingerprint on this canvas.</summary>
    /// <param name="target">Set up for the screen, y down.</param>
    /// <param name="span">
    /// The draws to make. One that begins inside a clip is drawn through it, and one that ends inside a clip leaves it
    /// closed.
    /// </param>
    public ulong Draw(SKCanvas target, in DrawSpan span)
    {
        var saved = target.Save();
        target.Translate(0, Screen.Height);
        target.Scale(1, -1);
        brush.Begin(target);
        var to = Math.Min(span.To, steps.Count);
        // The clips that are open where the span begins hold for its draws as they do for the whole frame's.
        for (var place = 0; place < Math.Min(span.From, to); place++)
        {
            if (steps[place].Kind is StepKind.BeginClip or StepKind.EndClip)
                Draw(steps[place]);
        }
        for (var place = span.From; place < to; place++)
        {
            var step = steps[place];
            if (step.Kind is not (StepKind.BeginClip or StepKind.EndClip) && !span.Takes(place))
                continue;
            var stretched = SpriteBitmaps.StretchedHandedOut;
            Draw(step);
            span.Witness(step.Part, stretched);
        }
        target.RestoreToCount(saved);
        // On pixels laid out as those of the canvas before, the steps come out as they were weighed.
        return brush.ScreenToPixels == preparedOn ? preparedPicture : Fingerprint();
    }

    /// <summary>
    /// Notes the steps that were written down last, each with the pixels that it may touch on this canvas. A clip
    /// tells no pixels: one that changes changes all that it holds.
    /// </summary>
    /// <param name="target">Set up for the screen, y down.</param>
    public void Note(ChangedArea area, SKCanvas target)
    {
        var (screenToPixels, picture) = PixelSpaceOf(target);
        var clips = 0;
        foreach (var step in steps)
        {
            clips += ClipDepthChange(step.Kind);
            var look = new PictureHash();
            look.Add((long)step.Kind);
            look.Add(step.Part);
            look.Add(step.Color);
            look.Add(step.Rect);
            look.Add(step.ToWorld);
            area.Note(
                step.Part,
                look.Value,
                PixelsOf(step, screenToPixels),
                isTurned: step.Kind is not StepKind.Effect && CanvasMatrix.IsTurned(step.ToWorld),
                paints: step.Kind is StepKind.Effect || step.Kind is StepKind.Graphic && ((Graphic)step.Part).Paints
            );
            // A band that paints opaque across the picture hides what comes before it, the board and the interface
            // alike. One inside a clip may be cut.
            if (clips == 0 && CoverOf(step, screenToPixels, picture) is { } cover)
                area.NoteCover(cover);
        }
    }

    /// <summary>
    /// Adds the rectangles of pixels on this canvas that draws among the steps written down last leave wholly covered:
    /// as the interface is drawn over the board, nothing of the board there shows. A draw inside a clip may be cut, and
    /// covers nothing.
    /// </summary>
    /// <param name="target">Set up for the screen, y down.</param>
    public void Covers(List<Rect> into, SKCanvas target)
    {
        var (screenToPixels, picture) = PixelSpaceOf(target);
        var clips = 0;
        foreach (var step in steps)
        {
            clips += ClipDepthChange(step.Kind);
            if (clips == 0 && CoverOf(step, screenToPixels, picture) is { } cover)
                into.Add(cover);
        }
    }

    /// <summary>How the screen maps onto the pixels of a canvas set up for it, y down, and the pixels it holds.</summary>
    private static (Matrix3x2 ScreenToPixels, Rect Picture) PixelSpaceOf(SKCanvas target)
    {
        var bounds = target.DeviceClipBounds;
        return (
            Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, Screen.Height) * CanvasMatrix.Of(target),
            new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height)
        );
    }

    private static int ClipDepthChange(StepKind kind) =>
        kind switch
        {
            StepKind.BeginClip => 1,
            StepKind.EndClip => -1,
            _ => 0,
        };

    /// <summary>The pixels that a step outside any clip paints opaque across the picture, if it is such a band.</summary>
    private static Rect? CoverOf(in Step step, in Matrix3x2 screenToPixels, Rect picture) =>
        step is { Kind: StepKind.Graphic, Part: Image image }
            ? image.CoverOn(step.ToWorld * screenToPixels, step.Color, picture)
            : null;

    public void Dispose() => brush.Dispose();

    private static Rect? PixelsOf(in Step step, in Matrix3x2 screenToPixels) =>
        step.Kind switch
        {
            StepKind.Graphic => ((Graphic)step.Part).DrawnRect.Transformed(step.ToWorld * screenToPixels),
            StepKind.Effect => ((Renderer)step.Part).ReachInWorld?.Transformed(screenToPixels),
            _ => null,
        };

    // Graphics and clips count by where they fall on the pixels of the canvas drawn last, so that one that moves
    // too little to leave its pixels calls for no new frame. A new size of canvas is drawn anew in any case.
    private ulong Fingerprint()
    {
        var hash = new PictureHash();
        foreach (var step in steps)
        {
            hash.Add((long)step.Kind);
            hash.Add(step.Part);
            hash.Add(step.Color);
            hash.Add(step.Rect);
            hash.Add(step.Kind is StepKind.Effect ? step.ToWorld : brush.ToPixels(step.Rect, step.ToWorld));
            // Text is drawn larger as its node grows.
            hash.Add(step.ToWorld with { Translation = Vector2.Zero });
        }
        return hash.Value;
    }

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
    private void VisitTree(Node node, Matrix3x2 press, float alpha, Rect visible, bool isRoot = false)
    {
        var parts = NodeParts.Of(node);
        alpha *= parts.Group?.Alpha ?? 1;
        if (alpha <= 0 || (parts.LeavesCanvas && !isRoot) || node is UiNode { LocalScale: { X: 0 } or { Y: 0 } })
            return;

        if (node is UiNode { PressScale: not 1 } pressed)
            press = Matrix3x2.CreateScale(pressed.PressScale, pressed.WorldRect.Center) * press;
        if (parts.Graphic is { } graphic)
            VisitGraphic(graphic, graphic.UiNode.ToScreen * press, alpha, visible);
        if (parts.Drawable is Renderer effect)
            steps.Add(new Step(StepKind.Effect, effect, effect.Node.FlatToWorld, Color.White.WithAlpha(alpha)));

        if (parts.Clip is { } clip)
            VisitClippedChildren(clip, press, alpha, visible);
        else
            VisitChildren(node, press, alpha, visible);
    }

    private void VisitChildren(Node node, Matrix3x2 press, float alpha, Rect visible)
    {
        for (var index = 0; index < node.Children.Count; index++)
        {
            if (node.Children[index] is { Active: true } child)
                VisitTree(child, press, alpha, visible);
        }
    }

    private void VisitClippedChildren(RectClip clip, Matrix3x2 press, float alpha, Rect visible)
    {
        var (rect, toWorld) = (clip.UiNode.Rect, clip.UiNode.ToScreen * press);
        var bounds = rect.Transformed(toWorld);
        if (!bounds.Overlaps(visible))
            return;

        steps.Add(new Step(StepKind.BeginClip, clip, toWorld, Rect: rect));
        var inside = Rect.Between(Vector2.Max(bounds.Min, visible.Min), Vector2.Min(bounds.Max, visible.Max));
        VisitChildren(clip.Node, press, alpha, inside);
        steps.Add(new Step(StepKind.EndClip, clip));
    }

    private void VisitGraphic(Graphic graphic, Matrix3x2 toWorld, float alpha, Rect visible)
    {
        var color = graphic.Color * graphic.Tint;
        if (color.A <= 0 || !graphic.DrawnRect.Transformed(toWorld).Overlaps(visible))
            return;

        var shown = color.WithAlpha(color.A * alpha);
        steps.Add(new Step(StepKind.Graphic, graphic, toWorld, shown, graphic.UiNode.Rect));
    }

    private void Draw(in Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Graphic:
                var graphic = (Graphic)step.Part;
                graphic.Draw(brush, brush.Enter(step.Rect, step.ToWorld), step.Color);
                break;
            case StepKind.Effect:
                brush.EnterScreen();
                ((IUiDrawable)step.Part).DrawInUi(brush.Canvas, step.Color.A);
                break;
            case StepKind.BeginClip:
                brush.Canvas.Save();
                brush.Clip(brush.Enter(step.Rect, step.ToWorld), ((RectClip)step.Part).CornerRadius);
                break;
            case StepKind.EndClip:
                brush.Canvas.Restore();
                break;
        }
    }

    private enum StepKind
    {
        Graphic,
        Effect,
        BeginClip,
        EndClip,
    }

    /// <summary>Makes the list of a frame's steps and its members ready, on a thread that would otherwise wait.</summary>
    internal static void PrepareTypes() => FirstUses.OfList<Step>(default);

    /// <summary>One thing to draw, with all that drawing it takes from around it.</summary>
    /// <param name="ToWorld">For a graphic or a clip, its node's place on the screen; for an effect, in the world.</param>
    /// <param name="Color">For an effect, only its alpha counts: that of the canvas groups above it.</param>
    private readonly record struct Step(
        StepKind Kind,
        Component Part,
        Matrix3x2 ToWorld = default,
        Color Color = default,
        Rect Rect = default
    );
}
