using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>
/// Draws on the processor and shows the picture in the window, where there is no OpenGL or where OpenGL itself draws
/// on the processor. The stage's whole frames are drawn in bands on several cores, where the machine has them; a frame
/// drawn in parts, on one. Where the window's own surface holds its pixels as the drawing library does, frames are
/// drawn straight onto it, and only what changed is sent to the window system; elsewhere they are drawn on a picture
/// of their own and copied into it.
/// </summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private static readonly int FrameThreads = BandRasteriser.ThreadsFor(Environment.ProcessorCount);

    // As many as a frame drawn in parts has at most.
    private const int MostChangedRectangles = 16;

    // What the frames are drawn on: the window's own surface, or a picture of their own.
    private SDL_Surface* picture;
    private bool drawsOnWindow;

    // The window's surface onto which the picture was last copied, or which was last drawn on.
    private SDL_Surface* shownOn;
    private nint shownPixels;
    private bool keepsPicture;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private SKPixmap? pixels;
    private BandRasteriser? bands;

    // The rasteriser being made on another thread, for the first frame drawn in bands to take; null in it where making
    // it failed there, and the frame makes it itself, as it would have without.
    private Task<BandRasteriser?>? bandsMade;
    private Func<int, bool>? bandsMayMeetAbove;

    public bool HasWorkPending => false;

    /// <summary>Whether the frame begun last is recorded, to be played onto the pixels when it ends.</summary>
    public bool IsRecording => bands is { IsRecording: true };

    // The picture is the window's own surface or its source, which nothing else draws on. The window system makes
    // its surface anew when the window changes size, and the new one holds nothing of ours.
    public bool KeepsPicture => keepsPicture;

    public SKSurface? NewLayer(SKSizeI size) =>
        SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public SKCanvas? BeginFrame(
        SKSizeI size,
        bool keep = false,
        Func<int, bool>? bandsMayMeetAbove = null,
        bool atRest = false
    )
    {
        var shown = SDL_GetWindowSurface(window);
        keepsPicture = PictureFor(shown, size);
        this.bandsMayMeetAbove = bandsMayMeetAbove;
        // A screen at rest is likely drawn in parts again, and its processor time, summed over every thread, is what
        // counts: it is drawn on this thread at once, unrecorded. A screen in motion that was drawn in parts last, as
        // a fight's is between its moves, is drawn whole as often, and is recorded so that a whole frame is drawn in
        // bands, in about half the time that this thread alone takes.
        if (bandsMayMeetAbove is null || FrameThreads < 2 || atRest)
            return canvas;
        bands ??= bandsMade?.Result ?? new BandRasteriser(FrameThreads);
        return bands.BeginFrame(size);
    }

    /// <summary>
    /// Makes the rasteriser of the frames drawn in bands on another thread, with its workers, while the first frame is
    /// stepped: the first frame drawn in bands would otherwise make it, and start its threads, itself.
    /// </summary>
    public void PrepareBands()
    {
        if (FrameThreads >= 2 && bands is null)
            bandsMade ??= Task.Run(static BandRasteriser? () =>
            {
                try
                {
                    return new BandRasteriser(FrameThreads);
                }
                catch (Exception)
                {
                    return null;
                }
            });
    }

    public void EndFrame(IReadOnlyList<SKRectI>? changed = null)
    {
        // A frame drawn in parts is played by this thread alone: waking workers, and playing every draw once more in
        // each band, would cost more processor time than sharing out its few rows saves.
        if (bands is { IsRecording: true })
            bands.Rasterise(pixels!, bandsMayMeetAbove, changed, alone: changed is not null);
        if (drawsOnWindow)
        {
            if (changed is null || changed.Count > MostChangedRectangles)
                SDL_UpdateWindowSurface(window);
            else
                ShowOnly(changed, null);
            return;
        }
        var shown = SDL_GetWindowSurface(window);
        // The window's own surface is made anew when the window changes size, and then holds nothing of ours.
        if (changed is null || changed.Count > MostChangedRectangles || !IsShownOn(shown))
        {
            SDL_BlitSurface(picture, null, shown, null);
            SDL_UpdateWindowSurface(window);
        }
        else
            ShowOnly(changed, shown);
        shownOn = shown;
        shownPixels = shown is null ? 0 : shown->pixels;
    }

    // Where the frame is drawn on a picture of its own, the pixels that changed are copied into the window's surface.
    // Only they are sent to the window system.
    private void ShowOnly(IReadOnlyList<SKRectI> changed, SDL_Surface* copyTo)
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
            if (copyTo is not null)
            {
                var target = area;
                SDL_BlitSurface(picture, &area, copyTo, &target);
            }
            rectangles[count++] = area;
        }
        if (count > 0)
            SDL_UpdateWindowSurfaceRects(window, rectangles, count);
    }

    public void Dispose()
    {
        (bands ?? bandsMade?.Result)?.Dispose();
        DisposePicture();
    }

    // Whether the pixels that the frame is drawn on still hold the frame drawn last.
    private bool PictureFor(SDL_Surface* shown, SKSizeI size)
    {
        if (CanDrawOn(shown, size))
        {
            if (drawsOnWindow && IsShownOn(shown))
                return true;
            MakePicture(size, shown);
            shownOn = shown;
            shownPixels = shown->pixels;
            return false;
        }
        if (drawsOnWindow || picture is null || picture->w != size.Width || picture->h != size.Height)
        {
            MakePicture(size, null);
            return false;
        }
        return true;
    }

    // Pixels of four bytes, blue first, as the drawing library lays them out; the fourth is not shown, so the
    // picture's own alpha never reaches the window.
    private static bool CanDrawOn(SDL_Surface* shown, SKSizeI size) =>
        shown is not null
        && shown->format == SDL_PIXELFORMAT_BGRX32
        && shown->w == size.Width
        && shown->h == size.Height
        && shown->pixels != 0
        && !SDL_MUSTLOCK(shown);

    private bool IsShownOn(SDL_Surface* shown) => shown == shownOn && shown is not null && shown->pixels == shownPixels;

    // Drawn on the window's own surface where it is given, or else on a picture of its own.
    private void MakePicture(SKSizeI size, SDL_Surface* shown)
    {
        DisposePicture();
        shownOn = null;
        shownPixels = 0;
        drawsOnWindow = shown is not null;
        picture = drawsOnWindow ? shown : SDL_CreateSurface(size.Width, size.Height, SDL_PIXELFORMAT_BGRX32);
        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(layout, picture->pixels, picture->pitch);
        pixels = new SKPixmap(layout, picture->pixels, picture->pitch);
        canvas = surface.Canvas;
    }

    private void DisposePicture()
    {
        pixels?.Dispose();
        surface?.Dispose();
        // The window's own surface belongs to the window.
        if (!drawsOnWindow)
            SDL_DestroySurface(picture);
        (pixels, surface, canvas) = (null, null, null);
        picture = null;
        drawsOnWindow = false;
    }
}
