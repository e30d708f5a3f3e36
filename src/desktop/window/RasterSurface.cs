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

    // The window's surface that holds the frame shown last: a new one, after a resize, holds nothing yet.
    private SDL_Surface* shownOn;
    private readonly SDL_Rect[] changed = new SDL_Rect[8];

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
        shownOn = null;
        picture = SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_BGRX32);
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(layout, picture->pixels, picture->pitch);
        return canvas = surface.Canvas;
    }

    // Only what was drawn again is copied and shown, where the window's surface still holds the frame before.
    public void EndFrame(IReadOnlyList<SKRectI>? drawnParts = null)
    {
        var shown = SDL_GetWindowSurface(window);
        if (shown is null)
            return;
        if (drawnParts is null || shown != shownOn || drawnParts.Count > changed.Length)
        {
            SDL_BlitSurface(picture, null, shown, null);
            SDL_UpdateWindowSurface(window);
            shownOn = shown;
            return;
        }
        var count = 0;
        for (var index = 0; index < drawnParts.Count; index++)
        {
            var part = drawnParts[index];
            var rectangle = new SDL_Rect
            {
                x = part.Left,
                y = part.Top,
                w = part.Width,
                h = part.Height,
            };
            if (rectangle.w <= 0 || rectangle.h <= 0)
                continue;
            changed[count++] = rectangle;
            SDL_BlitSurface(picture, &rectangle, shown, &rectangle);
        }
        if (count == 0)
            return;
        fixed (SDL_Rect* rectangles = changed)
            SDL_UpdateWindowSurfaceRects(window, rectangles, count);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(picture);
    }
}
