using SkiaSharp;

namespace Engine.Ui;

using Engine.Primitives;
using Engine.Runtime;
using Engine.Runtime.Witness;
using Engine.Ui.Layout;
using Engine.Ui.Text;

/// <summary>
/// An immediate-mode layer above everything, for diagnostics. Painters describe it anew on every frame, in screen
/// pixels from the top left corner, y down.
/// </summary>
public sealed class Overlay
{
    private const float LineHeight = 1.3f;
    private static readonly Color Backdrop = new(0, 0, 0, 0.7f);

    private readonly UiEvent<Overlay> painters = new();
    private List<Mark> marks = [];
    private List<Mark> formerMarks = [];
    private Vector2 pointer;
    private Vector2 pressPoint;
    private bool isHeld;
    private bool wasReleased;
    private Rect? scrollArea;
    private Vector2 scrollOffset;
    private Vector2 scrolledSize;
    private SKFont? font;
    private SKPaint? paint;

    public Color Color { get; set; } = Color.White;

    /// <summary>Grows whenever the layer looks otherwise than in the frame before.</summary>
    internal ulong Version { get; private set; }
    public float FontSize { get; set; } = 28;

    public static void AddPainter(Action<Overlay> painter) =>
        StageCore.Current.Ui.Overlay.painters.AddListener(painter);

    public static void RemovePainter(Action<Overlay> painter) =>
        StageCore.Current.Ui.Overlay.painters.RemoveListener(painter);

    public void Label(Rect area, string text) => marks.Add(new Mark(area, text, Color, FontSize, Alignment.Left));

    /// <summary>True in the frame in which it is clicked.</summary>
    public bool Button(Rect area, string text)
    {
        marks.Add(new Mark(area, null, Backdrop));
        marks.Add(new Mark(area, text, Color.White, FontSize, Alignment.Center));
        return wasReleased && area.Contains(pressPoint) && area.Contains(pointer);
    }

    /// <summary>An invisible area; true in every frame in which a press that began in it is held.</summary>
    public bool RepeatButton(Rect area) => isHeld && area.Contains(pressPoint);

    /// <summary>
    /// Starts a list of lines, and returns the offset held within what the list had in the frame before.
    /// </summary>
    public Vector2 BeginScroll(Rect area, Vector2 offset)
    {
        marks.Add(new Mark(area, null, Backdrop));
        scrollArea = area;
        scrollOffset = Vector2.Clamp(offset, Vector2.Zero, Vector2.Max(Vector2.Zero, scrolledSize - area.Size));
        scrolledSize = Vector2.Zero;
        return scrollOffset;
    }

    /// <summary>Adds a line to the list that was begun.</summary>
    public void Line(string text)
    {
        var area = scrollArea ?? throw new InvalidOperationException("No list was begun.");
        var width = 0f;
        foreach (var character in text)
            width += FontAsset.Default.Advance(character, FontSize);

        var line = new Rect(
            area.X - scrollOffset.X,
            area.Y + scrolledSize.Y - scrollOffset.Y,
            width,
            FontSize * LineHeight
        );
        scrolledSize = new Vector2(Math.Max(scrolledSize.X, width), scrolledSize.Y + line.Height);
        if (line.Overlaps(area))
            marks.Add(new Mark(line, text, Color, FontSize, Alignment.Left, area));
    }

    public void EndScroll() => scrollArea = null;

    internal void Track(Vector2 screenPoint, bool held)
    {
        pointer = screenPoint with { Y = Screen.Height - screenPoint.Y };
        if (held && !isHeld)
            pressPoint = pointer;
        wasReleased |= isHeld && !held;
        isHeld = held;
    }

    /// <summary>Has the painters describe the layer again; true when it looks otherwise than before.</summary>
    internal bool Describe()
    {
        (marks, formerMarks) = (formerMarks, marks);
        marks.Clear();
        Color = Color.White;
        painters.Invoke(this);
        wasReleased = false;
        if (IsAsBefore())
            return false;
        Version++;
        return true;
    }

    private bool IsAsBefore()
    {
        if (marks.Count != formerMarks.Count)
            return false;
        for (var index = 0; index < marks.Count; index++)
        {
            if (marks[index] != formerMarks[index])
                return false;
        }
        return true;
    }

    internal void Draw(SKCanvas canvas)
    {
        foreach (var mark in marks)
        {
            canvas.Save();
            if (mark.Clip is { } clip)
                canvas.ClipRect(ToSkia(clip));
            Draw(canvas, mark);
            canvas.Restore();
        }
    }

    private void Draw(SKCanvas canvas, Mark mark)
    {
        paint ??= new SKPaint { IsAntialias = true };
        paint.Color = mark.Color.ToSkia();
        if (mark.Text is null)
        {
            DrawWitness.Current?.Rect(canvas, ToSkia(mark.Area), paint);
            canvas.DrawRect(ToSkia(mark.Area), paint);
            return;
        }

        font ??= FontAsset.Default.Typeface.CreateFont(mark.FontSize);
        font.Size = mark.FontSize;
        var (x, align) =
            mark.Alignment == Alignment.Center
                ? (mark.Area.Center.X, SKTextAlign.Center)
                : (mark.Area.X, SKTextAlign.Left);
        canvas.DrawText(
            mark.Text,
            x,
            mark.Area.Center.Y + mark.FontSize * TextBlock.MiddleAboveBaseline,
            align,
            font,
            paint
        );
    }

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>Makes the list of the overlay's marks ready, on a thread that would otherwise wait.</summary>
    internal static void PrepareTypes() => FirstUses.OfList<Mark>(default);

    /// <summary>A text, or without one a filled rectangle.</summary>
    private readonly record struct Mark(
        Rect Area,
        string? Text,
        Color Color,
        float FontSize = 0,
        Alignment Alignment = default,
        Rect? Clip = null
    );
}
