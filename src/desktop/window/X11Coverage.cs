using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>
/// Whether other windows cover the game's window whole, where the window system is X11. SDL reports no occlusion
/// there, but the X server tells a window whenever its visibility changes; with a compositor, which keeps every
/// window's picture, it never says that one is covered, and the window draws as before.
/// </summary>
internal static unsafe partial class X11Coverage
{
    private const string X11Library = "libX11.so.6";
    private const int VisibilityNotify = 15;
    private const int VisibilityFullyObscured = 2;
    private const nint VisibilityChangeMask = 1 << 16;

    private static nuint watchedWindow;

    /// <summary>Whether the X server last said that nothing of the window can be seen.</summary>
    public static bool IsCovered { get; private set; }

    /// <summary>Asks the X server for the window's changes of visibility, and reads them as SDL takes its events.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || number == 0)
            return;
        try
        {
            WindowAttributes attributes;
            // The events that SDL asked for stay asked for.
            if (
                XGetWindowAttributes(display, number, &attributes) == 0
                || XSelectInput(display, number, attributes.YourEventMask | VisibilityChangeMask) == 0
            )
                return;
        }
        catch (DllNotFoundException)
        {
            return;
        }
        watchedWindow = number;
        SDL_SetX11EventHook(&OnEvent, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint userData, nint xEvent)
    {
        var visibility = (VisibilityEvent*)xEvent;
        if (visibility->Type == VisibilityNotify && visibility->Window == watchedWindow)
            IsCovered = visibility->State == VisibilityFullyObscured;
        // SDL goes on to handle every event as it would without this hook.
        return true;
    }

    [LibraryImport(X11Library)]
    private static partial int XGetWindowAttributes(nint display, nuint window, WindowAttributes* attributes);

    [LibraryImport(X11Library)]
    private static partial int XSelectInput(nint display, nuint window, nint eventMask);

    [StructLayout(LayoutKind.Sequential)]
    private struct VisibilityEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public int State;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X,
            Y,
            Width,
            Height,
            BorderWidth,
            Depth;
        public nint Visual;
        public nuint Root;
        public int Class,
            BitGravity,
            WinGravity,
            BackingStore;
        public nuint BackingPlanes,
            BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled,
            MapState;
        public nint AllEventMasks,
            YourEventMask,
            DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }
}
