using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>Holds the loop to a frame rate, whatever the display's own rate is.</summary>
public sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong due = SDL_GetTicksNS();

    public void WaitForNextFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        // Counting from when the frame was due keeps the rate exact; a late frame is not made up for.
        due = Math.Max(now, due + NanosecondsPerSecond / (ulong)Math.Max(1, framesPerSecond));
        SDL_DelayNS(due - now);
    }
}
