using SkiaSharp;

namespace Engine.Headless;

using Engine.Platform;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Stage;

/// <summary>
/// A stage on a virtual clock: it steps as fast as it can, takes pointer input, and draws only when asked.
/// </summary>
public sealed class HeadlessStage : IDisposable
{
    private readonly DirectoryInfo? temporaryFolder;

    /// <param name="persistentFolder">Where saves go; by default a temporary folder that goes with the stage.</param>
    /// <param name="packageFolder">The read-only files; by default those beside the program.</param>
    public HeadlessStage(string? persistentFolder = null, int seed = 1, string? packageFolder = null)
    {
        persistentFolder ??= (temporaryFolder = Directory.CreateTempSubdirectory("stage-")).FullName;
        Platform = new HeadlessPlatform(persistentFolder)
        {
            Seed = seed,
            PackageFolder = packageFolder ?? HeadlessPlatform.ProgramFolder,
        };
        Stage = new Stage(Platform);
    }

    public HeadlessStage(HeadlessPlatform platform)
    {
        Platform = platform;
        Stage = new Stage(platform);
    }

    public HeadlessPlatform Platform { get; }
    public Stage Stage { get; }

    /// <summary>The seconds that pass with each step.</summary>
    public double FrameTime { get; set; } = 1.0 / 60;

    /// <summary>
    /// Whether each frame first waits for the work on other threads that the game waits for, so that the game finds
    /// it done in the same frame however fast the machine is, and two runs go frame for frame alike.
    /// </summary>
    public bool AwaitsBackgroundWork
    {
        get => Stage.AwaitedWork is not null;
        set => Stage.AwaitedWork = value ? Stage.AwaitedWork ?? [] : null;
    }

    /// <summary>Runs one frame. A caller may put more round the stage's step, such as drawing and timing it.</summary>
    public Action<Stage> RunFrame { get; set; } = stage => stage.Step();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // A server lives in real time, so the virtual clock must not run away from it.
            if (Stage.Http.IsBusy)
                Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
            Platform.Clock += FrameTime;
            SettleAwaitedWork();
            RunFrame(Stage);
        }
    }

    // A fault is the game's to meet where it waits.
    private void SettleAwaitedWork()
    {
        if (Stage.AwaitedWork is not { Count: > 0 } work)
            return;
        foreach (var task in work)
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        work.Clear();
    }

    public void StepFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Hands the engine an event and steps one frame.</summary>
    public void Send(PlatformEventKind kind, Vector2 position = default, float wheel = 0)
    {
        Platform.Events.Enqueue(new PlatformEvent(kind, position, wheel));
        Step();
    }

    public void Press(Vector2 position) => Send(PlatformEventKind.PointerDown, position);

    public void MoveTo(Vector2 position) => Send(PlatformEventKind.PointerMove, position);

    public void Release(Vector2 position) => Send(PlatformEventKind.PointerUp, position);

    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
            MoveTo(Fused.Blend(from, to, (float)i / steps));
        Release(to);
    }

    public SKBitmap Render(float scale = 0.5f)
    {
        var bitmap = new SKBitmap((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap;
    }

    public void SavePicture(string path, float scale = 0.5f)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Render(scale);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        Stage.Dispose();
        if (temporaryFolder is not null && Directory.Exists(temporaryFolder.FullName))
            temporaryFolder.Delete(recursive: true);
    }
}
