using SDL;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>The window's display, as the frame pacer sees it: SDL's clock, the display's rate and the swap interval.</summary>
internal sealed unsafe class SdlFrameDisplay(SDL_Window* window, bool swapsThroughGl) : IFrameDisplay
{
    public ulong Now => SDL_GetTicksNS();

    public double RefreshRate { get; private set; } = ReadRate(window);

    public void SleepUntil(ulong moment)
    {
        var now = SDL_GetTicksNS();
        if (moment > now)
            SDL_DelayNS(moment - now);
    }

    public bool SetSwapInterval(int vblanks) => swapsThroughGl && SDL_GL_SetSwapInterval(vblanks);

    /// <summary>Reads the rate again, of the display that the window is on now.</summary>
    public void Reread() => RefreshRate = ReadRate(window);

    private static double ReadRate(SDL_Window* window)
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        if (mode is null)
            return 0;
        return mode->refresh_rate_denominator > 0
            ? (double)mode->refresh_rate_numerator / mode->refresh_rate_denominator
            : mode->refresh_rate;
    }
}
