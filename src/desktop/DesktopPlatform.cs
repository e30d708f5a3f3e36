using SDL;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>The engine's platform on a desktop: an SDL window, its events and the default sound device.</summary>
public sealed class DesktopPlatform : IPlatform, IDisposable
{
    private AudioDevice? audio;

    private GameWindow? window;

    /// <exception cref="StartupException">There is no display.</exception>
    public DesktopPlatform()
        : this(opensWindow: true) { }

    /// <param name="opensWindow">
    /// Whether the window opens now; otherwise it opens at <see cref="OpenWindow"/>, and a stage may be made on the
    /// platform meanwhile, on another thread, as long as nothing asks for the window or its events.
    /// </param>
    /// <exception cref="StartupException">There is no display.</exception>
    public DesktopPlatform(bool opensWindow)
    {
        NativeHeap.ReturnLargeBlocks();
        if (opensWindow)
            OpenWindow();
    }

    public GameWindow Window => window ?? throw new InvalidOperationException("The window is not open yet.");

    /// <summary>
    /// The moment at which the picture of the frame being stepped is expected to show; before the window opens, when
    /// no frame has been stepped, none.
    /// </summary>
    public double Clock => window?.Pacer.PictureTime ?? 0;
    public int Seed { get; init; } = (int)DateTime.UtcNow.Ticks;
    public string PackageFolder { get; } = Engine.Platform.PackageFolder.OfProgram;

    public string PersistentFolder { get; init; } = GameFolder;

    /// <summary>The game's own folder of saves, logs and settings, unless another is set.</summary>
    public static string GameFolder { get; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Varnholt"
        );

    public IDevice Device { get; } = new DesktopDevice();
    public StandardStreamsHost NativeHost { get; } = new();
    INativeHost IPlatform.NativeHost => NativeHost;

    /// <summary>
    /// Lays out the types that the first frame's events and surface are read through, and fills SDL's constants, on a
    /// thread with time to spare: the runtime does each once, for whichever thread needs it first. Calls nothing of SDL.
    /// </summary>
    internal static void PrepareTypes()
    {
        _ = typeof(SDL_Event).TypeHandle;
        _ = typeof(SDL_Surface).TypeHandle;
        _ = SDL_PIXELFORMAT_RGBA32;
    }

    public unsafe bool TryTakeEvent(out PlatformEvent happening)
    {
        SDL_Event raw;
        while (SDL_PollEvent(&raw))
        {
            if (Translate(raw) is { } translated)
            {
                happening = translated;
                return true;
            }
        }
        happening = default;
        return false;
    }

    public bool StartAudio(IAudioStream stream) => (audio = AudioDevice.Open(stream)) is not null;

    /// <summary>Opens the window, on the thread that is to take its events.</summary>
    /// <exception cref="StartupException">There is no display, or no window could be opened.</exception>
    public void OpenWindow() => window ??= new GameWindow();

    public void Dispose()
    {
        audio?.Dispose();
        window?.Dispose();
        SDL_Quit();
    }

    private PlatformEvent? Translate(in SDL_Event raw) =>
        raw.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when raw.button.Button == SDLButton.SDL_BUTTON_LEFT => Pointer(
                PlatformEventKind.PointerDown,
                raw.button.x,
                raw.button.y
            ),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when raw.button.Button == SDLButton.SDL_BUTTON_LEFT => Pointer(
                PlatformEventKind.PointerUp,
                raw.button.x,
                raw.button.y
            ),
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => Pointer(PlatformEventKind.PointerMove, raw.motion.x, raw.motion.y),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => Pointer(
                PlatformEventKind.Wheel,
                raw.wheel.mouse_x,
                raw.wheel.mouse_y,
                raw.wheel.y
            ),
            SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED => Redraw(SetFocused(true)),
            SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => SetFocused(false),
            SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED => SetOccluded(true),
            SDL_EventType.SDL_EVENT_WINDOW_HIDDEN => SetHidden(true),
            SDL_EventType.SDL_EVENT_WINDOW_SHOWN => Redraw(SetHidden(false)),
            SDL_EventType.SDL_EVENT_WINDOW_EXPOSED => Redraw(SetOccluded(false)),
            SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED =>
                Redraw(FollowDisplay()),
            SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => SetMinimised(true),
            SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when Window.IsMinimised => Redraw(SetMinimised(false)),
            SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
            or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
            or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN
            or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN => Redraw(null),
            SDL_EventType.SDL_EVENT_QUIT => new(PlatformEventKind.Quit),
            _ => null,
        };

    // What the window shows may be lost or out of shape, whether or not the game hears of the event.
    private PlatformEvent? Redraw(PlatformEvent? happening)
    {
        Window.MarkStale();
        return happening;
    }

    private PlatformEvent Pointer(PlatformEventKind kind, float x, float y, float wheel = 0) =>
        new(kind, Window.ToScreen(new Vector2(x, y)), wheel);

    private PlatformEvent SetFocused(bool focused)
    {
        Window.IsFocused = focused;
        return new PlatformEvent(focused ? PlatformEventKind.FocusGained : PlatformEventKind.FocusLost);
    }

    private PlatformEvent? SetOccluded(bool occluded)
    {
        Window.IsOccluded = occluded;
        return null;
    }

    private PlatformEvent? SetHidden(bool hidden)
    {
        Window.IsHidden = hidden;
        return null;
    }

    private PlatformEvent? FollowDisplay()
    {
        Window.FollowDisplay();
        return null;
    }

    private PlatformEvent SetMinimised(bool minimised)
    {
        Window.IsMinimised = minimised;
        return new PlatformEvent(minimised ? PlatformEventKind.Paused : PlatformEventKind.Resumed);
    }
}
