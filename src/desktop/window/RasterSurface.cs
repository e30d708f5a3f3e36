using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>
/// Draws on the processor and copies the picture into the window, where there is no OpenGL or where OpenGL itself
/// draws on the processor. The stage's whole frames are drawn in bands on several cores, where the machine has them;
/// a frame drawn in parts, on one.
/// </summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private static readonly int FrameThreads = BandRasteriser.ThreadsFor(Environment.ProcessorCount);

    // As many as a frame drawn in parts has at most.
    private const int MostChangedRectangles = 16;

    private SDL_Surface* picture;
    private SDL_Surface* shownOn;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private SKPixmap? pixels;
    private BandRasteriser? bands;
    private Func<int, bool>? bandsMayMeetAbove;

    public bool HasWorkPending => false;

    /// <summary>Whether the frame begun last is recorded, to be played onto the pixels when it ends.</summary>
    public bool IsRecording => bands is { IsRecording: true };

    // The picture is the window surface's source, which nothing else draws on.
    public bool KeepsPicture => true;

    public SKSurface? NewLayer(SKSizeI size) =>
        SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public SKCanvas? BeginFrame(SKSizeI size, bool keep = false, Func<int, bool>? bandsMayMeetAbove = null)
    {
        if (picture is null || picture->w != size.Width || picture->h != size.Height)
            MakePicture(size);
        this.bandsMayMeetAbove = bandsMayMeetAbove;
        // A frame to be kept follows one drawn in parts, and is likely drawn in parts too: a screen at rest, whose
        // processor time, summed over every thread, is what counts. It is drawn on this thread at once, unrecorded.
        if (bandsMayMeetAbove is null || FrameThreads < 2 || keep)
            return canvas;
        bands ??= new BandRasteriser(FrameThreads);
        return bands.BeginFrame(size);
    }

    public void EndFrame(IReadOnlyList<SKRectI>? changed = null)
    {
        // A frame drawn in parts is played by this thread alone: waking workers, and playing every draw once more in
        // each band, would cost more processor time than sharing out its few rows saves.
        if (bands is { IsRecording: true })
            bands.Rasterise(pixels!, bandsMayMeetAbove, changed, alone: changed is not null);
        var shown = SDL_GetWindowSurface(window);
        // The window's own surface is made anew when the window changes size, and then holds nothing of ours.
        if (changed is null || changed.Count > MostChangedRectangles || shown != shownOn)
        {
            SDL_BlitSurface(picture, null, shown, null);
            SDL_UpdateWindowSurface(window);
        }
        else
            ShowOnly(changed, shown);
        shownOn = shown;
    }

    // Only the pixels that changed are copied and sent to the window system.
    private void ShowOnly(IReadOnlyList<SKRectI> changed, SDL_Surface* shown)
    {
        var rectangles = stackalloc SDL_Rect[MostChangedRectangles];
        var count = 0;
        for (var index = 0; index < changed.Count; index++)
        {
            var part = changed[index];
            var area = new SDL_Rect
            {
                x = part.Left,
                y = part.Top,
                w = part.Width,
                h = part.Height,
            };
            if (area.w <= 0 || area.h <= 0)
                continue;
            var target = area;
            SDL_BlitSurface(picture, &area, shown, &target);
            rectangles[count++] = area;
        }
        if (count > 0)
            SDL_UpdateWindowSurfaceRects(window, rectangles, count);
    }

    public void Dispose()
    {
        bands?.Dispose();
        DisposePicture();
    }

    private void MakePicture(SKSizeI size)
    {
        DisposePicture();
        shownOn = null;
        picture = SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_BGRX32);
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(layout, picture->pixels, picture->pitch);
        pixels = new SKPixmap(layout, picture->pixels, picture->pitch);
        canvas = surface.Canvas;
    }

    private void DisposePicture()
    {
        pixels?.Dispose();
        surface?.Dispose();
        SDL_DestroySurface(picture);
        (pixels, surface, canvas) = (null, null, null);
        picture = null;
    }
}
