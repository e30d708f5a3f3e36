using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>The game's window: resizable, letterboxed, and drawn at its real pixel size.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    /// <summary>How much of the display's height the window takes at first.</summary>
    public const float ShareOfDisplay = 0.9f;

    /// <summary>Begins the console line that follows the first frame, which only <see cref="ShowEveryLineSwitch"/> shows.</summary>
    public const string FirstFrameNotice = "The window is up";

    /// <summary>
    /// Has standard error show every console line, as a debug build does; a release build shows only warnings and
    /// errors there, and the log folder keeps every line.
    /// </summary>
    public const string ShowEveryLineSwitch = "--show-every-log-line";

    /// <summary>Has the window draw every frame, whether or not anything changed, as a measure to compare with.</summary>
    public const string DrawEveryFrameSwitch = "--draw-every-frame";

    /// <summary>
    /// How often ambient motion is drawn while another window has the focus: the player may glance at it, and
    /// a few frames a second are enough for that.
    /// </summary>
    public const int UnfocusedAmbientFrameRate = 4;

    private const int PreferredHeight = 960;
    private const int LeastHeight = 320;

    private static bool videoStarted;
    private readonly SDL_Window* window;
    private readonly IWindowSurface surface;
    private bool hasShownAFrame;
    private bool isStale = true;
    private SKSizeI shownSize;
    private long drawnCount = -1;
    private readonly Func<SKSizeI, SKSurface?> newLayer;
    private int? focusedAmbientFrameRate;
    private Stage? drawnStage;
    private readonly Func<int, bool> bandsMayMeetAbove;

    /// <exception cref="StartupException">There is no display.</exception>
    internal GameWindow()
    {
        Engine.Runtime.ContentHold.IsEnabled = true;
        StartVideo();
        window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // A window drawn on the processor is made again at the same size: either way the first frame's scale is known.
        if (window is not null)
            FillFirstBackdropFor(window);
        if (window is not null && GlSurface.TryCreate(window) is { } accelerated && !IsDrawnOnTheProcessor(accelerated))
        {
            surface = accelerated;
        }
        else
        {
            SDL_DestroyWindow(window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = Create(0);
            if (window is null)
                throw new StartupException(
                    $"The window could not be opened: {SDL_GetError()}",
                    obstacle: StartupObstacle.NoWindow
                );
            surface = new RasterSurface(window);
        }
        SDL_SetWindowMinimumSize(window, WidthFor(LeastHeight), LeastHeight);
        newLayer = surface.NewLayer;
        bandsMayMeetAbove = row => drawnStage?.MayCutBandsAbove(row) ?? false;
        X11Coverage.Watch(window);
        Display = new SdlFrameDisplay(window, surface is GlSurface);
        Pacer = new FramePacer(Display);
    }

    /// <summary>Decides when frames run, from the display that the window is on.</summary>
    public FramePacer Pacer { get; }

    internal SdlFrameDisplay Display { get; }

    internal bool IsMinimised { get; set; }

    /// <summary>Covered whole by other windows, or not shown: nobody can see what it would draw.</summary>
    internal bool IsOccluded { get; set; }

    internal bool IsHidden { get; set; }

    // A window is given the focus when it is shown; where nothing manages windows, no event says so.
    internal bool IsFocused { get; set; } = true;

    /// <summary>Draws every frame, even when the window shows what the stage looks like already.</summary>
    public bool DrawsEveryFrame { get; set; }

    public void Show() => SDL_ShowWindow(window);

    /// <summary>Has what draws the stage's frames made ready on other threads, while the first frame is stepped.</summary>
    internal void PrepareDrawing() => (surface as RasterSurface)?.PrepareBands();

    /// <summary>Brings the window to the front, out of the task bar if it is minimised, as far as the system lets it.</summary>
    public void Raise()
    {
        if (IsMinimised)
            SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    public void SetIcon(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        var picture = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PIXELFORMAT_RGBA32,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(window, picture);
        SDL_DestroySurface(picture);
    }

    /// <summary>
    /// Draws the stage and shows it, unless the window shows it as it is already: a still screen costs no drawing.
    /// </summary>
    /// <returns>Whether a frame was drawn.</returns>
    public bool Present(Stage stage)
    {
        // Ambient motion is drawn as often a second whatever the display's rate.
        stage.PacedFrameRate = Pacer.PacedFrameRate;
        FollowFocus(stage);
        if (IsMinimised || IsOccluded || IsHidden || X11Coverage.IsCovered)
            return false;
        var size = PixelSize();
        // A frame is kept to be drawn over only while the screen changes in parts, so that a screen in full motion
        // pays for no copy of its picture.
        var keep = !DrawsEveryFrame && stage.ChangedInPartsLast;
        var atRest = keep && stage.OnlyAmbientMotionSinceDrawn;
        if (!MustDraw(stage, size) || surface.BeginFrame(size, keep, bandsMayMeetAbove, atRest) is not { } canvas)
            return false;
        drawnStage = stage;
        var inParts = CanDrawOnlyChanges(stage, size);
        // Drawn whole only as there is no frame to draw over, a screen at rest keeps its loops' poses as drawn.
        var forAmbientMotion = !DrawsEveryFrame && !isStale && size == shownSize;
        if (inParts)
            stage.DrawChanges(canvas, Letterbox.Fit(size), newLayer);
        else if (surface is RasterSurface { IsRecording: true })
            DrawFillingLater(stage, canvas, size, forAmbientMotion);
        else
            Draw(stage, canvas, size, forAmbientMotion);
        surface.EndFrame(inParts ? stage.PartsDrawnLast : null);
        drawnStage = null;
        (isStale, shownSize, drawnCount) = (false, size, stage.DrawCount);

        if (!hasShownAFrame)
        {
            EngineLog.Info($"{FirstFrameNotice}: {size.Width}x{size.Height}, drawn by {surface.GetType().Name}.");
            Sprite.FirstFrameShown();
        }
        hasShownAFrame = true;
        return true;
    }

    /// <summary>
    /// The window system may have lost the picture, or shows it at another size: the next frame is drawn whole.
    /// </summary>
    internal void MarkStale() => isStale = true;

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
    }

    /// <summary>The window may be on another display, or its display at another rate.</summary>
    internal void FollowDisplay()
    {
        Display.Reread();
        Pacer.FollowDisplay();
    }

    /// <summary>From the window's own coordinates, which need not be pixels, to the game's screen.</summary>
    internal Vector2 ToScreen(Vector2 point) =>
        Letterbox.ToScreen(point * SDL_GetWindowPixelDensity(window), PixelSize());

    // Where OpenGL is itself drawn on the processor, the processor's own drawing costs less.
    private static bool IsDrawnOnTheProcessor(GlSurface accelerated)
    {
        if (!accelerated.IsSoftware)
            return false;
        EngineLog.Info($"OpenGL is drawn by {accelerated.Renderer}, on the processor: the window draws there itself.");
        accelerated.Dispose();
        return true;
    }

    /// <summary>
    /// Starts SDL's video, once: the window's first step, which shows whether there is a display at all.
    /// </summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public static void StartVideo()
    {
        if (videoStarted)
            return;
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Merely trying Wayland, where there is none, prints an error.
        if (
            OperatingSystem.IsLinux()
            && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
        )
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // With no display SDL falls back to a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException(
                "No display was found. Start the game from a desktop, or set DISPLAY or WAYLAND_DISPLAY.",
                obstacle: StartupObstacle.NoDisplay
            );
        GlSurface.RequestAttributes();
        videoStarted = true;
    }

    private static SDL_Window* Create(SDL_WindowFlags extraFlags)
    {
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var height = FirstHeight();
        return SDL_CreateWindow("Varnholt", WidthFor(height), height, flags | extraFlags);
    }

    // A whole number of sixteenths, so that the first window is exactly 9:16.
    private static int FirstHeight()
    {
        SDL_Rect usable;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        return Math.Max(LeastHeight, known ? (int)(usable.h * ShareOfDisplay) : PreferredHeight) / 16 * 16;
    }

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    // Only the endless motion slows down: whatever else changes is drawn at once, focus or not.
    private void FollowFocus(Stage stage)
    {
        if (!IsFocused && focusedAmbientFrameRate is null)
        {
            focusedAmbientFrameRate = stage.AmbientFrameRate;
            stage.AmbientFrameRate = Math.Min(stage.AmbientFrameRate, UnfocusedAmbientFrameRate);
        }
        else if (IsFocused && focusedAmbientFrameRate is { } rate)
        {
            stage.AmbientFrameRate = rate;
            focusedAmbientFrameRate = null;
        }
    }

    // A frame drawn whole onto a canvas that records it makes its new bitmaps side by side: the first frame has a
    // dozen. A frame drawn in parts may copy what it has drawn before it ends, and makes them as it goes.
    private static void DrawFillingLater(Stage stage, SKCanvas canvas, SKSizeI size, bool forAmbientMotion)
    {
        Sprite.FillBitmapsLater();
        try
        {
            Draw(stage, canvas, size, forAmbientMotion);
        }
        finally
        {
            Sprite.FinishBitmapFills();
        }
    }

    // While the pacer finds out whether the swap waits for the display, at the start or on another display, every
    // frame is swapped: it times swaps that follow each other, which a screen at rest, drawn every other frame or
    // less, would never give it, and it would go on sleeping to a clock of its own between swaps that wait.
    private bool MustDraw(Stage stage, SKSizeI size) =>
        DrawsEveryFrame
        || isStale
        || size != shownSize
        || Pacer.SwapSyncs is null
        || stage.LooksChangedSinceDrawn()
        || surface.HasWorkPending;

    // The surface must still hold this window's last frame, and the stage must have drawn nothing since.
    private bool CanDrawOnlyChanges(Stage stage, SKSizeI size) =>
        !DrawsEveryFrame && !isStale && size == shownSize && surface.KeepsPicture && stage.DrawCount == drawnCount;

    private static void FillFirstBackdropFor(SDL_Window* window)
    {
        int width,
            height;
        if (!SDL_GetWindowSizeInPixels(window, &width, &height) || width <= 0 || height <= 0)
            return;
        var viewport = Letterbox.Fit(new SKSizeI(width, height));
        Sprite.FillFirstBackdropAt(new Vector2(viewport.Width, viewport.Height) / Screen.Size);
    }

    private SKSizeI PixelSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
    }
}
