using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;
using YamlDotNet.RepresentationModel;

namespace Engine.Warmup;

using Engine.Assets.Sprites;
using Engine.Frame;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Storage;
using Engine.Ui;
using Engine.Ui.Canvas;
using Engine.Ui.Layout;
using Engine.Ui.Text;

/// <summary>
/// Has spare threads run the libraries' parsers before the main thread needs them, and would stall on compiling them.
/// The game's own assemblies need no such thing: a Release build carries them as native images.
/// </summary>
public static class CodeWarmUp
{
    /// <summary>
    /// Runs the content parsers once, while the window is opening. Needs no stage. The SVG parser only where the
    /// content's pictures are not read back from their table: it would load its libraries for nothing.
    /// </summary>
    public static void StartParsers()
    {
        _ = StartupWork.Track(
            Task.Run(() =>
            {
                if (ConvertedPictures.Shipped.Count == 0)
                    new Sprite(
                        """
                        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
                          <path d="M0 0H1V1Z" fill="#000" stroke="#000"/>
                        </svg>
                        """
                    ).Prepare();
            })
        );
        _ = StartupWork.Track(Task.Run(() => new YamlStream().Load(new StringReader("a: { b: [1, \"c\"] }"))));
        // Not the JSON serializer: the program's first records make it ready, on a thread of their own. A thread here,
        // writing a shape that nothing else writes, only raced that one to the serializer's own converters and
        // contracts, and cost the start some 30 ms of processor time.
    }

    /// <summary>
    /// Has a thread of its own, while the window is opening, make ready the standard library's code over the
    /// engine's types that the first frame runs and that no native image holds: the comparers, lists, stacks and
    /// lazy values of its first layout and draw, and the formatting of the first log lines; and the drawing library's
    /// calls of the first frame, on a small picture and bitmap of its own. It only makes values and throws them away,
    /// and touches nothing that the stage or any other thread holds.
    /// </summary>
    /// <returns>The thread's work, which nothing need wait for.</returns>
    public static Task StartFirstFrame() =>
        StartupWork.Track(
            Task.Factory.StartNew(
                PrepareFirstFrame,
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            )
        );

    private static void PrepareFirstFrame()
    {
        _ = EqualityComparer<float>.Default.Equals(0, 1);
        _ = EqualityComparer<Color>.Default.Equals(default, new Color(1, 1, 1));
        _ = EqualityComparer<Alignment>.Default.Equals(default, default);
        _ = EqualityComparer<Vector2>.Default.Equals(Vector2.Zero, Vector2.One);
        _ = Array.Empty<Color>();
        FirstUses.OfList<Glyph>(default);
        TextBlock.PrepareTypes();
        UiRenderer.PrepareTypes();
        ChangedArea.PrepareTypes();
        Overlay.PrepareTypes();
        var sizes = new Stack<float>();
        sizes.Clear();
        _ = sizes.TryPeek(out _);
        var colors = new Stack<Color>();
        colors.Push(default);
        _ = colors.TryPeek(out _);
        colors.Clear();
        FirstUses.OfList<(int Top, int Bottom)>((0, 1));
        _ = new HashSet<long> { 0 };
        _ = new Lazy<(float, float)?>(() => null).Value;
        var timers = new Dictionary<string, long> { [""] = 0 };
        _ = timers.Remove("", out _);
        _ = DateTime.UnixEpoch.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        Typeface.PrepareTypes();
        PreferenceStore.PrepareWriting();
        // The fused arithmetic asks which instructions the processor has, so no native image holds it: the first
        // pointer over the window, whose hit test carries the point through the placements, would compile it.
        _ = Fused.Multiply(Matrix4x4.Identity, Matrix4x4.Identity);
        _ = Fused.Transform(Vector2.One, Matrix3x2.Identity);
        PrepareDrawing();
    }

    // The calls that recording the first frame and playing it onto the window's pixels make, each once: over a
    // picture and pixels of its own, in the default face, which shares no state with the stage's.
    private static void PrepareDrawing()
    {
        var info = new SKImageInfo(4, 4, SKColorType.Bgra8888, SKAlphaType.Premul);
        _ = EqualityComparer<SKImageInfo>.Default.Equals(info, info);
        // The drawing library finds its wrapper of a native object by the object's address, in a table of its own
        // that the first frames look up and add to: this table's code is the same, and the same key twice compares.
        var wrappers = new ConcurrentDictionary<nint, object>();
        _ = wrappers.TryAdd(0, info);
        _ = wrappers.TryAdd(0, info);
        _ = wrappers.TryGetValue(0, out _);
        using var bitmap = new SKBitmap(info);
        _ = bitmap.GetPixelSpan();
        using var pixels = bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels, static (_, _) => { });
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 1,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var font = new Typeface(SKTypeface.Default).CreateFont(4);
        var glyph = font.GetGlyph('0');
        _ = font.MeasureText([glyph], paint);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateRawPositionedRun(font, 1);
        run.Glyphs[0] = glyph;
        using var text = builder.Build();
        var whole = SKRect.Create(info.Width, info.Height);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(whole);
        var saved = canvas.Save();
        canvas.Translate(1, 1);
        canvas.Scale(1);
        canvas.ClipRect(whole);
        canvas.SetMatrix(SKMatrix.CreateScale(1, 1));
        canvas.SetMatrix(canvas.TotalMatrix44);
        _ = canvas.DeviceClipBounds;
        _ = canvas.Context;
        canvas.DrawImage(image, whole, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.DrawImageNinePatch(image, new SKRectI(1, 1, 3, 3), whole, SKFilterMode.Linear, paint);
        canvas.DrawText(text, 0, info.Height, paint);
        canvas.RestoreToCount(saved);
        canvas.Restore();
        using var picture = recorder.EndRecording();
        using var target = new SKBitmap(info);
        using (var surface = SKSurface.Create(target.Info, target.GetPixels(), target.RowBytes))
        {
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawPicture(picture);
            using var shown = surface.Snapshot();
        }
        _ = SKRectI.Ceiling(SKMatrix.CreateScale(2, 2).MapRect(whole));
    }
}
