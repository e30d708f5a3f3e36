using SkiaSharp;

namespace Engine.Ui;

using Engine.Frame;
using Engine.Platform;
using Engine.Primitives;
using Engine.Ui.Canvas;
using Engine.Ui.Pointer;

/// <summary>The interface's share of a stage: its canvases, its pointer events, its layout and its drawing.</summary>
internal sealed class UiSystem : IDisposable
{
    private readonly PointerRouter router;
    private UiRenderer? renderer;

    public UiSystem()
    {
        HitTester = new HitTester(Canvases, Layout);
        router = new PointerRouter(HitTester);
    }

    public CanvasStack Canvases { get; } = new();
    public Layout.Layout Layout { get; } = new();
    public Overlay Overlay { get; } = new();
    public HitTester HitTester { get; }

    public void Take(in PlatformEvent happening)
    {
        switch (happening.Kind)
        {
            case PlatformEventKind.PointerDown:
                router.Press(happening.Position);
                break;
            case PlatformEventKind.PointerMove:
                router.Move(happening.Position);
                break;
            case PlatformEventKind.PointerUp:
                router.Release(happening.Position);
                break;
            case PlatformEventKind.Wheel:
                router.Turn(happening.Position, happening.Wheel);
                break;
        }
        Overlay.Track(happening.Position, router.IsHeld);
    }

    public void CancelPress() => router.CancelPress();

    /// <summary>Brings the layouts up to date; true when the overlay has changed.</summary>
    public bool EndFrame()
    {
        Layout.Flush();
        return Overlay.Describe();
    }

    /// <summary>Finds what is to be drawn, and returns its fingerprint. The layouts must be up to date.</summary>
    public ulong Prepare()
    {
        renderer ??= new UiRenderer(Canvases);
        return renderer.Prepare() ^ Overlay.Version;
    }

    /// <summary>Draws what was found last, and returns its fingerprint on this canvas.</summary>
    /// <param name="canvas">Set up for the screen, y down.</param>
    public ulong Draw(SKCanvas canvas) => Draw(canvas, DrawSpan.Whole);

    /// <summary>Draws a span of what was found last; the overlay comes after the last step.</summary>
    /// <param name="canvas">Set up for the screen, y down.</param>
    public ulong Draw(SKCanvas canvas, in DrawSpan span)
    {
        var fingerprint = renderer!.Draw(canvas, span);
        if (span.To == int.MaxValue)
            Overlay.Draw(canvas);
        return fingerprint ^ Overlay.Version;
    }

    /// <summary>Notes what was found last as <see cref="Draw(SKCanvas)"/> would draw it on this canvas.</summary>
    /// <param name="canvas">Set up for the screen, y down.</param>
    public void Note(ChangedArea area, SKCanvas canvas, ref PictureHash setting)
    {
        setting.Add(Overlay.Version);
        renderer?.Note(area, canvas);
    }

    /// <summary>Adds the rectangles of the canvas's pixels that the interface leaves wholly covered, drawn over the board.</summary>
    public void Covers(List<Rect> into, SKCanvas canvas) => renderer?.Covers(into, canvas);

    public void Dispose() => renderer?.Dispose();
}
