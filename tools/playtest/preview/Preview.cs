/*
 * Renders content files without a window and writes the pictures into one PNG. Save expands the
 * patterns, films each path on a stage of its own and hands the resulting strips to SaveSheet.
 * Film places the subject, steps the stage to evenly spaced moments and photographs the same area
 * each time. Failures are counted through the engine's log, so a file that cannot be shown leaves
 * an empty strip while the others are still drawn.
 */
using SkiaSharp;

namespace Varnholt.Playtest;

/// <summary>Shows each content file alone on a stage, and lays the pictures out on one sheet.</summary>
internal sealed class Preview
{
    private const float CameraSize = 10.75f;
    private const float LayoutMargin = 60;
    private const int SheetWidth = 2200;
    private const int Gap = 4;

    public required int Frames { get; init; }
    public required float Seconds { get; init; }
    public required string[] Settings { get; init; }
    public required string[] Shown { get; init; }
    public required float FlightSpeed { get; init; }
    public required float ViewUnits { get; init; }
    public required float Scale { get; init; }
    public required Color Background { get; init; }

    /// <returns>Whether every file could be shown.</returns>
    public bool Save(string[] patterns, string file)
    {
        // Layouts name the host's components, which are only found once its assembly is loaded.
        _ = typeof(PathUtils).Assembly;

        var faults = 0;
        // Must be hooked up before filming starts, since the result rests on this count alone; it
        // also catches errors the engine logs while a file is being shown.
        EngineLog.Message += message => faults += message.Level >= LogLevel.Error ? 1 : 0;
        // ToList does all the filming here, before the sheet is laid out and the faults are read.
        var strips = patterns.SelectMany(Expand).Select(TryFilm).ToList();
        // With one frame each, the pictures are joined into a single strip and fill the rows side
        // by side; with more, each file begins a row of its own.
        SaveSheet(
            Frames > 1
                ? strips
                :
                [
                    [.. strips.SelectMany(strip => strip)],
                ],
            file
        );
        return faults == 0;
    }

    /// <summary>
    /// The text before a final * is matched as a prefix. A path without one passes unchecked and
    /// only fails on loading, while a prefix that matches nothing adds neither picture nor fault.
    /// </summary>
    private static IEnumerable<string> Expand(string pattern) =>
        pattern is [.. var start, '*'] ? Assets.Paths.Where(path => path.StartsWith(start)) : [pattern];

    private List<SKBitmap> TryFilm(string path)
    {
        using var stage = new HeadlessStage();
        try
        {
            return Film(stage, path);
        }
        catch (Exception error) when (error is ContentException or InvalidOperationException)
        {
            // Logging is what makes Save return false, as its handler counts this message.
            EngineLog.Error(error.Message);
            return [];
        }
    }

    private List<SKBitmap> Film(HeadlessStage stage, string path)
    {
        var camera = new Node("Camera").Add(new Camera { Size = CameraSize, Background = Background });
        var subject = Place(path);
        if (FlightSpeed != 0)
        {
            // The flight is centred on the subject's own place: at 4 units a second for 0.5
            // seconds it covers 2 units, from 1 below to 1 above.
            var way = Vector3.UnitZ * FlightSpeed * Seconds;
            subject.LocalPosition -= way / 2;
            Tweens.MoveLocal(subject, subject.LocalPosition + way, Seconds);
        }

        // Measured once, before any step, so that the frames share one size and a moving subject
        // is seen to move within them.
        var area = subject is UiNode layout ? AreaRound(layout) : BoardArea(camera);
        var pictures = new List<SKBitmap>();
        for (var frame = 1; frame <= Frames; frame++)
        {
            // Five frames over 0.5 seconds are taken at 0.1, 0.2 and so on to 0.5. The small
            // allowance keeps a clock that is a rounding error short of the mark from costing an
            // extra step.
            while (Time.RealNow < Seconds * frame / Frames - 0.001f)
                stage.Step();
            pictures.Add(Photograph(stage, area));
        }
        return pictures;
    }

    private Node Place(string path)
    {
        // Any other kind of asset ends in the exception below, which TryFilm catches and logs.
        var subject = Assets.Load<Asset>(path) switch
        {
            Template template => template.Instantiate(),
            Sprite sprite => new Node(path) { Layer = 6 }
                .Add(new SpriteRenderer { Sprite = sprite })
                .Node,
            _ => throw new InvalidOperationException($"There is no template or sprite '{path}'."),
        };
        if (subject is UiNode)
            subject.GetOrAdd<Canvas>();

        subject.SetActive(true);
        foreach (var child in Shown)
            subject.Find(child)?.SetActive(true);
        foreach (var setting in Settings)
            Apply(setting.Split('='), subject);
        return subject;
    }

    private static void Apply(string[] setting, Node subject)
    {
        // "mouse=1" sets mouse to 1, and a bare "attack" sets attack to 1. The name goes to the
        // animators and the tween players alike, so the caller need not say which is meant.
        foreach (var animator in subject.GetAllInChildren<Animator>())
            animator.SetInt(setting[0], setting is [_, var value] ? int.Parse(value) : 1);
        foreach (var player in subject.GetAllInChildren<TweenGroupPlayer>())
            player.Play(setting[0]);
    }

    private static Rect AreaRound(UiNode layout) =>
        OnScreen(layout.WorldRect.Min - new Vector2(LayoutMargin), layout.WorldRect.Max + new Vector2(LayoutMargin));

    private Rect BoardArea(Camera camera)
    {
        // 3.36 units reach 1.68 to either side of the origin; 0 reaches CameraSize each way, and
        // OnScreen trims what lies beyond the screen.
        var corner = new Vector3(ViewUnits > 0 ? ViewUnits / 2 : CameraSize);
        return OnScreen(camera.WorldToScreen(-corner), camera.WorldToScreen(corner));
    }

    private static Rect OnScreen(Vector2 min, Vector2 max) =>
        Rect.Between(Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Screen.Size));

    private SKBitmap Photograph(HeadlessStage stage, Rect area)
    {
        var picture = new SKBitmap((int)(area.Width * Scale), (int)(area.Height * Scale));
        using var canvas = new SKCanvas(picture);
        // The area's Y runs upwards but the canvas's runs down, so the shift is taken from the top
        // edge: on a screen 1,000 high, an area topping out at 800 moves up 100 pixels at scale
        // 0.5. Rounding keeps the shift to whole pixels.
        canvas.Translate(MathF.Round(-area.X * Scale), MathF.Round((area.Max.Y - Screen.Height) * Scale));
        stage.Stage.Draw(canvas, SKRect.Create(Screen.Width * Scale, Screen.Height * Scale));
        return picture;
    }

    /// <summary>Each strip begins a row, and goes on in the next when the sheet is full.</summary>
    private static void SaveSheet(List<List<SKBitmap>> strips, string file)
    {
        var placed = new List<(SKBitmap Picture, int X, int Y)>();
        // Starting at 1 by 1 leaves a valid bitmap to encode even when there are no pictures.
        var (width, height) = (1, 1);
        foreach (var strip in strips)
        {
            var (x, y) = (0, height);
            foreach (var picture in strip)
            {
                // Pictures 800 wide start at 0 and 804; a third at 1608 would end at 2408, so it
                // wraps below the tallest so far. One wider than SheetWidth gets a row to itself
                // and widens the sheet.
                if (x + picture.Width > SheetWidth)
                    (x, y) = (0, height);
                placed.Add((picture, x, y));
                x += picture.Width + Gap;
                (width, height) = (Math.Max(width, x), Math.Max(height, y + picture.Height + Gap));
            }
        }

        // The sheet can only be created now, when the placing has settled its size.
        using var sheet = new SKBitmap(width, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (picture, x, y) in placed)
            canvas.DrawBitmap(picture, x, y, SKSamplingOptions.Default);
        using var output = File.Create(file);
        sheet.Encode(output, SKEncodedImageFormat.Png, 100);
    }
}
