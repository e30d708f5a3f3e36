using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>Draws on the processor and copies the picture into the window, where there is no OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* picture;
    private SKSurface? surface;
    private SKCanvas? canvas;

    public bool HasWorkPending => false;

    // The picture is the window surface's source, which nothing else draws on.
    public bool KeepsPicture => true;

    public SKSurface? NewLayer(SKSizeI size) =>
        SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public SKCanvas? BeginFrame(SKSizeI size, bool keep = false)
    {
        if (picture is not null && picture->w == size.Width && picture->h == size.Height)
            return canvas;

        Dispose();
        picture = SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_BGRX32);
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(layout, picture->pixels, picture->pitch);
        return canvas = surface.Canvas;
    }

    public void EndFrame()
    {
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(picture);
    }
}
