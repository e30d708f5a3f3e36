using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Model.Services;
using Svg.Skia;

namespace Engine.Assets.Sprites;

using Engine.Primitives;
using Engine.Runtime;
using Engine.Runtime.Witness;

/// <summary>A vector picture, drawn from bitmaps that are made for the sizes at which it is shown.</summary>
public sealed class Sprite : Asset
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private static readonly Lock FirstBackdropGate = new();
    private static Sprite? firstBackdrop;
    private static Vector2? firstScale;
    private static bool firstBackdropBegun;
    private static Sprite? filledAhead;
    private static bool firstFrameShown;
    private static readonly List<Sprite> ReadAheadOfFirst = [];

    private readonly SpritePicture picture;
    private readonly SpriteBitmaps bitmaps;
    private readonly Lazy<(float Top, float Bottom)?> opaqueRows;

    // The longest side of the bitmap on which the opaque rows are found: small, as it is made on the main thread where
    // it is not made ahead.
    private const int MeasuredOn = 128;

    // How many times its own size a bitmap of the picture may be made, and an edge found opaque on the small one still
    // be opaque on it: its edge rows are measured once more at that size, where a shape that stops short of the
    // picture's edge by a hair, lost on the small bitmap, lets what lies under it show through a little.
    private const float EdgesMeasuredAt = 16;

    /// <param name="svg">The SVG document.</param>
    /// <param name="file">What to call it in errors.</param>
    /// <exception cref="ContentException">The document is not well-formed, or has nothing to draw.</exception>
    // A shipped document's header and verdict were read from this very text when the table was made, and the same text
    // reads as the same header and passes the same checks: only a document that the table lacks is read here.
    public Sprite(string svg, string file = "sprite")
        : this(svg, ConvertedPictures.Shipped.HeaderOf(svg) ?? ReadChecked(svg, file), file) { }

    /// <summary>
    /// A picture of a document that the program writes itself, with the header that it writes into it: neither the
    /// header nor the body is read.
    /// </summary>
    internal Sprite(string svg, SvgHeader header, string file = "sprite")
    {
        (Size, Pivot, PixelsPerUnit, Border) = header;
        picture = new SpritePicture(svg, ConvertedPictures.Shipped, () => Parse(svg, file));
        bitmaps = new SpriteBitmaps(picture);
        opaqueRows = new Lazy<(float, float)?>(MeasureOpaqueRows);
    }

    private static SvgHeader ReadChecked(string svg, string file)
    {
        var header = SvgHeader.Read(svg, file);
        SvgBody.Check(svg, file);
        return header;
    }

    /// <summary>
    /// What is drawn for a picture that is missing or faulty: a loud checkerboard in a debug build, so that it is
    /// seen and mended, and nothing in a build for players.
    /// </summary>
    public static Sprite StandIn()
    {
#if DEBUG
        const string Look = """
            <rect width="100" height="100" fill="#ff00ff"/>
            <path d="M0 0h50v50h-50zM50 50h50v50h-50z" fill="#1a1a1a"/>
            <path d="M10 10L90 90M90 10L10 90" stroke="#ffffff" stroke-width="8"/>
            """;
#else
        const string Look = """<rect width="100" height="100" fill="none"/>""";
#endif
        return new Sprite(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">{Look}</svg>""",
            "stand-in"
        );
    }

    /// <summary>The native size in pixels.</summary>
    public Vector2 Size { get; }
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The point that stands on the node, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The nine-slice borders in pixels.</summary>
    public Insets Border { get; }
    public bool HasBorder => Border != default;

    internal int BitmapsMade => bitmaps.Made;

    /// <summary>How many of its bitmaps were taken from a fill begun ahead rather than filled when first asked.</summary>
    internal int BitmapsTakenAhead => bitmaps.TakenAhead;

    /// <summary>
    /// The longest band of rows that the picture paints opaque from side to side, in its own pixels from the top, y
    /// down: a pixel narrower at each end than found, for the smoothing of a bitmap made at another size, but for an end
    /// that reaches the picture's own edge, where nothing lies beyond to smooth with and the band runs to the edge. None
    /// where no such band is that wide. Measured once.
    /// </summary>
    internal (float Top, float Bottom)? OpaqueRows => opaqueRows.Value;

    /// <summary>
    /// Whether a bitmap of the picture this many pixels tall is opaque in its first and last rows wherever
    /// <see cref="OpaqueRows"/> reaches the picture's edge: the band is found over at least three rows of a bitmap
    /// <see cref="MeasuredOn"/> pixels long, and an edge row of a bitmap a third as tall still lies within them.
    /// </summary>
    internal bool HoldsOpaqueEdgesAt(float pixelsTall) =>
        pixelsTall * 3 >= Height * MeasureShrink && pixelsTall <= Height * EdgesMeasuredAt;

    /// <summary>
    /// From here on, the bitmaps in memory that the sprites make for a frame are filled on other threads, side by
    /// side, while the frame goes on: for a canvas that only records its draws, to be played once
    /// <see cref="FinishBitmapFills"/> has returned.
    /// </summary>
    public static void FillBitmapsLater() => SpriteBitmaps.FillLater();

    /// <summary>Returns once every bitmap begun since <see cref="FillBitmapsLater"/> is filled.</summary>
    public static void FinishBitmapFills() => SpriteBitmaps.FinishFills();

    /// <summary>
    /// Offers the first scene's largest picture, parsed, whose bitmap the first frame fills first: once the scale of
    /// the first frame is known too (<see cref="FillFirstBackdropAt"/>), its bitmap is begun on other threads.
    /// </summary>
    internal static void OfferFirstBackdrop(Sprite sprite)
    {
        lock (FirstBackdropGate)
            firstBackdrop ??= sprite;
        FillFirstBackdropIfKnown();
    }

    /// <summary>
    /// Gives the pixels that the first frame will draw to a unit of the screen, known once the window is made: the
    /// first scene's largest picture has its bitmap begun on other threads at its own size so scaled, where it is
    /// parsed, for the first frame to take if it asks that size. Only the first call counts. Safe on any thread.
    /// </summary>
    public static void FillFirstBackdropAt(Vector2 pixelsPerUnit)
    {
        lock (FirstBackdropGate)
            firstScale ??= pixelsPerUnit;
        FillFirstBackdropIfKnown();
    }

    // Whichever of the picture and the scale is known last begins the fill, once, unless the start has failed.
    private static void FillFirstBackdropIfKnown()
    {
        Sprite? sprite;
        Vector2 scale;
        lock (FirstBackdropGate)
        {
            if (firstBackdropBegun || firstBackdrop is null || firstScale is null || StartupWork.Abandoned)
                return;
            (sprite, scale, firstBackdropBegun) = (firstBackdrop, firstScale.Value, true);
            (firstBackdrop, filledAhead) = (null, sprite);
        }
        // Filed before the start's failure is looked at once more, so that a failed start either waits for the fill
        // or sees that it is not begun.
        var filed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = StartupWork.Track(filed.Task);
        try
        {
            if (!StartupWork.Abandoned && sprite.FillAhead(sprite.Size * scale) is { } fill)
                _ = StartupWork.Track(fill);
        }
        finally
        {
            filed.SetResult();
        }
    }

    /// <summary>
    /// Tells that the first frame is shown: the first backdrop's bitmap begun ahead and not taken by it is let go, as
    /// a first screen that does not show the backdrop (a save that cannot be read) would hold it to the end, out of
    /// the budget; and none is begun from now on. The pictures read ahead of it are let go too, to be read again for
    /// the next bitmaps drawn from them. Safe on any thread.
    /// </summary>
    public static void FirstFrameShown()
    {
        Sprite? sprite;
        Sprite[] readAhead;
        lock (FirstBackdropGate)
        {
            (firstBackdropBegun, firstFrameShown) = (true, true);
            (sprite, filledAhead, firstBackdrop) = (filledAhead, null, null);
            readAhead = [.. ReadAheadOfFirst];
            ReadAheadOfFirst.Clear();
        }
        sprite?.LetBitmapAheadGo();
        foreach (var read in readAhead)
            read.picture.LetGoAhead();
    }

    /// <summary>Lets the bitmap begun ahead go where no draw has taken it; none is begun after it.</summary>
    internal void LetBitmapAheadGo() => bitmaps.LetAheadGo();

    /// <summary>
    /// Begins on other threads the bitmap that the first draw at about this many pixels would make; that draw takes it.
    /// </summary>
    /// <returns>The fill, or null where the sprite has been drawn already or has a fill begun.</returns>
    internal Task? FillAhead(Vector2 pixels) => bitmaps.FillAhead(pixels);

    /// <inheritdoc cref="SpritePicture.Prepare"/>
    public void Prepare() => picture.Prepare();

    /// <summary>
    /// Reads or parses the picture now rather than when it is first drawn, for the first frame: one read from the
    /// content's table is held until the first frame is shown. Safe on any thread.
    /// </summary>
    public void ReadAheadOfFirstFrame()
    {
        bool shown;
        lock (FirstBackdropGate)
            shown = firstFrameShown;
        // A picture that the table lacks is parsed outside the gate, which the window's thread takes too.
        if (shown)
        {
            Prepare();
            return;
        }
        if (!picture.ReadAhead())
            return;
        bool late;
        lock (FirstBackdropGate)
        {
            late = firstFrameShown;
            if (!late)
                ReadAheadOfFirst.Add(this);
        }
        if (late)
            picture.LetGoAhead();
    }

    /// <summary>
    /// Parses the picture and finds its <see cref="OpaqueRows"/> now rather than when it is first drawn over the whole
    /// width of the screen. Safe on any thread: a thread that asks for them meanwhile waits for this one.
    /// </summary>
    public void PrepareOpaqueRows() => _ = opaqueRows.Value;

    /// <summary>
    /// A bitmap in memory, fit to be shown at about this many device pixels. It is only good for the current draw.
    /// </summary>
    public SKImage ImageFor(Vector2 pixels) => bitmaps.For(pixels, device: null).Image;

    /// <summary>
    /// A bitmap of its own, which no budget takes back: for a picture used outside the frames, such as the window's
    /// icon. Safe on any thread, as it shares nothing with the bitmaps that the frames draw from.
    /// </summary>
    public SKImage RasteriseAlone(SKSizeI pixels) => picture.Use(drawn => RasteriseAlone(drawn, pixels));

    private static SKImage RasteriseAlone(SKPicture drawn, SKSizeI pixels)
    {
        using var target = new SKBitmap(pixels.Width, pixels.Height);
        target.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(target))
        {
            canvas.Scale(pixels.Width / drawn.CullRect.Width, pixels.Height / drawn.CullRect.Height);
            canvas.DrawPicture(drawn);
        }
        target.SetImmutable();
        return SKImage.FromBitmap(target);
    }

    // From the picture's pixels to those of the bitmap on which its opaque rows are measured.
    private float MeasureShrink => MathF.Min(1, MeasuredOn / MathF.Max(Width, Height));

    private (float, float)? MeasureOpaqueRows() => picture.Use(MeasureOpaqueRows);

    private (float, float)? MeasureOpaqueRows(SKPicture drawn)
    {
        var shrink = MeasureShrink;
        var (width, height) = (
            Math.Max(1, (int)MathF.Ceiling(Width * shrink)),
            Math.Max(1, (int)MathF.Ceiling(Height * shrink))
        );
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        pixels.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Scale(width / drawn.CullRect.Width, height / drawn.CullRect.Height);
            canvas.DrawPicture(drawn);
        }
        var bytes = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        var (best, bestLength, start) = (0, 0, -1);
        for (var y = 0; y <= height; y++)
        {
            var opaque = y < height;
            for (var x = 0; opaque && x < width; x++)
                opaque = bytes[(y * rowBytes) + (4 * x) + 3] == 255;
            if (opaque && start < 0)
                start = y;
            else if (!opaque && start >= 0)
            {
                if (y - start > bestLength)
                    (best, bestLength) = (start, y - start);
                start = -1;
            }
        }
        // Smoothed at another size, its edges may come a pixel nearer.
        if (bestLength <= 2)
            return null;
        return (
            best == 0 && IsEdgeOpaque(drawn, width, atTop: true) ? 0 : (best + 1) / shrink,
            best + bestLength == height && IsEdgeOpaque(drawn, width, atTop: false)
                ? Height
                : (best + bestLength - 1) / shrink
        );
    }

    // Whether the first or the last row of a bitmap made at the largest size allowed for an opaque edge is opaque.
    private bool IsEdgeOpaque(SKPicture drawn, int width, bool atTop)
    {
        var bounds = drawn.CullRect;
        var down = EdgesMeasuredAt * Height / bounds.Height;
        using var row = new SKBitmap(new SKImageInfo(width, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        row.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(row))
        {
            canvas.Translate(0, atTop ? 0 : 1 - (bounds.Height * down));
            canvas.Scale(width / bounds.Width, down);
            canvas.DrawPicture(drawn);
        }
        var bytes = row.GetPixelSpan();
        for (var x = 0; x < width; x++)
        {
            if (bytes[(4 * x) + 3] != 255)
                return false;
        }
        return true;
    }

    /// <summary>A bitmap as a shader for this canvas, with its size in pixels.</summary>
    internal (SKShader Shader, SKImage Image, Vector2 Size) ShaderFor(SKCanvas canvas, Vector2 pixels)
    {
        var bitmap = bitmaps.For(pixels, CanvasDevice.Of(canvas), mipmapped: true);
        return (bitmap.Shader, bitmap.Image, bitmap.Size);
    }

    /// <summary>
    /// Fills a rectangle of the canvas, whose y runs down; a border pixel is borderScale canvas units.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect area, SKPaint? paint, bool sliced = false, float borderScale = 1)
    {
        var saved = canvas.TotalMatrix;
        Draw(canvas, CanvasMatrix.From(saved), area, paint, sliced, borderScale);
        canvas.SetMatrix(saved);
    }

    /// <summary>
    /// Fills a rectangle of a space whose y runs down, which the matrix takes to the canvas's pixels; the canvas is
    /// left with a matrix of this drawing's own, for the caller to set its next.
    /// </summary>
    internal void Draw(
        SKCanvas canvas,
        in Matrix3x2 toCanvas,
        SKRect area,
        SKPaint? paint,
        bool sliced,
        float borderScale
    )
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var pixelsPerCanvasUnit = CanvasMatrix.PixelScale(toCanvas);
        if (sliced && HasBorder)
            DrawSliced(canvas, toCanvas, area, paint, pixelsPerCanvasUnit, borderScale);
        else
        {
            var image = ImageFor(canvas, pixelsPerCanvasUnit * new Vector2(area.Width, area.Height));
            CanvasMatrix.Set(canvas, toCanvas);
            DrawWitness.Current?.Image(canvas, image, area, paint);
            canvas.DrawImage(image, area, Smooth, paint);
        }
    }

    private void DrawSliced(
        SKCanvas canvas,
        in Matrix3x2 toCanvas,
        SKRect area,
        SKPaint? paint,
        Vector2 pixelScale,
        float borderScale
    )
    {
        // The bitmap's size is kept beside it, as asking the image would cross into the drawing library each time.
        var bitmap = bitmaps.For(Size * pixelScale * borderScale, CanvasDevice.Of(canvas));
        var (image, width, height) = (bitmap.Image, (int)bitmap.Size.X, (int)bitmap.Size.Y);
        var density = bitmap.Size / Size;
        var (left, right) = Middle(Border.Left * density.X, Border.Right * density.X, width);
        var (top, bottom) = Middle(Border.Top * density.Y, Border.Bottom * density.Y, height);

        // Skia draws the corners one canvas unit to a bitmap pixel.
        var unit = new Vector2(borderScale) / density;
        var atCorner = CanvasMatrix.Concat(toCanvas, Matrix3x2.CreateTranslation(area.Left, area.Top));
        CanvasMatrix.Set(canvas, CanvasMatrix.Concat(atCorner, Matrix3x2.CreateScale(unit)));
        var target = new SKRect(0, 0, area.Width / unit.X, area.Height / unit.Y);
        var middle = new SKRectI(left, top, right, bottom);
        DrawWitness.Current?.NinePatch(canvas, image, middle, target, paint);
        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, paint);
    }

    private SKImage ImageFor(SKCanvas canvas, Vector2 pixels) => bitmaps.For(pixels, CanvasDevice.Of(canvas)).Image;

    private static (int Start, int End) Middle(float before, float after, int length)
    {
        var start = Math.Min((int)MathF.Round(before), length - 1);
        return (start, Math.Max(length - (int)MathF.Round(after), start + 1));
    }

    private static SKPicture Parse(string svg, string file) =>
        ConvertedPictures.Shipped.Find(svg) ?? SvgParsing.Parse(svg, file);

    /// <summary>The picture of the document, parsed; null if the drawing library refuses it.</summary>
    internal static SKPicture? ParseSvg(string svg) => SvgParsing.TryParse(svg);

    // Apart, so that the libraries that parse SVG load only when a document is parsed.
    private static class SvgParsing
    {
        // A picture may have been downloaded, and must not make the parser read files or wait for a server.
        private static readonly SvgParameters SelfContained = new(
            null,
            null,
            LoadOptions: new SvgDocumentLoadOptions
            {
                ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly,
            }
        );

        public static SKPicture Parse(string svg, string file)
        {
            if (TryParse(svg) is { } drawn)
                return drawn;

            // The body was read when the file was loaded; what is left is something that the drawing library refuses.
            EngineLog.ContentError(new ContentException(file, 1, 1, "the picture cannot be drawn"));
            return StandIn().picture.Kept;
        }

        // Pictures are parsed side by side, each on a document and a model of its own: what the SVG library shares
        // between documents is filled once or kept in concurrent tables, and its guards against references that loop
        // are each thread's own.
        public static SKPicture? TryParse(string svg) =>
            new SKSvg().FromSvgDocument(SvgService.FromSvg(svg, SelfContained));
    }
}
