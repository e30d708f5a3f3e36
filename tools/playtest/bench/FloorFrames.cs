using System.Text.Json;
using SkiaSharp;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>
/// The draws of a run of frames, kept for the floor to replay: one picture, in which the frames lie side by side on a
/// grid, so that a bitmap that many frames draw is stored once. Apart from the game they are split into a picture each.
/// </summary>
internal sealed class FloorFrames : IDisposable
{
    /// <summary>Where the frames are kept; the benchmark gives each run a folder of its own.</summary>
    public const string FolderVariable = "VARNHOLT_BENCH_FLOOR";

    // Frames far from the origin lose the fractions of their pixels to the precision of floats: at this many, a frame
    // is less than 2^17 pixels out, where a float still keeps 1/128 of a pixel.
    private const int Columns = 128;
    private const int Rows = 128;

    // Room between the frames, so that no frame's outermost pixels are taken for its neighbour's.
    private const int Gap = 16;

    private const string DrawsFile = "frames.skp";
    private const string LayoutFile = "frames.json";

    private readonly SKPictureRecorder recorder = new();
    private readonly SKSizeI size;
    private readonly SKCanvas canvas;

    public FloorFrames(SKSizeI size)
    {
        this.size = size;
        canvas = recorder.BeginRecording(SKRect.Create(Columns * (size.Width + Gap), Rows * (size.Height + Gap)));
    }

    public int Count { get; private set; }

    public static string Folder =>
        Environment.GetEnvironmentVariable(FolderVariable) ?? Path.Combine(Path.GetTempPath(), "varnholt-floor");

    /// <summary>Records what the window would show of the stage now, as the next frame.</summary>
    public void Add(Stage stage, SKSizeI windowSize)
    {
        if (windowSize != size)
            throw new PlaytestException($"The window went from {size} to {windowSize} while its frames were recorded.");
        if (Count == Columns * Rows)
            throw new PlaytestException($"There are more than {Columns * Rows} frames to record.");

        var origin = Origin(Count++, size);
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.ClipRect(SKRect.Create(size));
        GameWindow.Draw(stage, canvas, size);
        canvas.Restore();
    }

    public void Save()
    {
        Directory.CreateDirectory(Folder);
        using var draws = recorder.EndRecording();
        using (var file = File.Create(Path.Combine(Folder, DrawsFile)))
            draws.Serialize(file);
        File.WriteAllText(
            Path.Combine(Folder, LayoutFile),
            JsonSerializer.Serialize(new Layout(Count, size.Width, size.Height))
        );
    }

    public void Dispose() => recorder.Dispose();

    /// <summary>The last recording, and the size of window that it was drawn for.</summary>
    public static (SKPicture Draws, int Count, SKSizeI Size) Load()
    {
        var layoutPath = Path.Combine(Folder, LayoutFile);
        if (!File.Exists(layoutPath))
            throw new PlaytestException($"No frames have been recorded in {Folder}.");
        var layout = JsonSerializer.Deserialize<Layout>(File.ReadAllText(layoutPath))!;
        using var file = File.OpenRead(Path.Combine(Folder, DrawsFile));
        var draws =
            SKPicture.Deserialize(file) ?? throw new PlaytestException($"The recorded frames in {Folder} are damaged.");
        return (draws, layout.Count, new SKSizeI(layout.Width, layout.Height));
    }

    /// <summary>Where a frame lies in the recording.</summary>
    public static SKPoint Origin(int frame, SKSizeI size) =>
        new(frame % Columns * (size.Width + Gap), frame / Columns * (size.Height + Gap));

    private sealed record Layout(int Count, int Width, int Height);
}
