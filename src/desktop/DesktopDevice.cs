using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>A computer whose screen saver the game can hold off.</summary>
internal sealed class DesktopDevice : ComputerDevice
{
    public override bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }
}
