using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>Draws into the window through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;

    // What OpenGL drivers that draw on the processor call themselves: Mesa's, Windows' own and Apple's fallbacks, and a
    // portable one.
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "Software Rasterizer",
        "GDI Generic",
        "Apple Software Renderer",
        "SwiftShader",
    ];

    // Sprites keep their own textures. The cache holds the labels' pictures and what frames make in passing, which
    // come to about a screenful in a busy battle; four screenfuls of four-byte pixels leave room, so that nothing is
    // uploaded every frame.
    private const long TextureBytesPerWindowPixel = 16;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext skia;
    private readonly ShaderWarmUp warmUp = new();
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private SKSurface? kept;
    private SKSizeI surfaceSize;
    private bool isKeeping;
    private bool hasKept;

    private GlSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext skia, string renderer)
    {
        this.window = window;
        this.glContext = glContext;
        this.skia = skia;
        Renderer = renderer;
    }

    /// <summary>The driver's name for what draws, as OpenGL gives it.</summary>
    public string Renderer { get; }

    /// <summary>
    /// Whether OpenGL is drawn on the processor. Skia's own rasteriser then draws the same frames for about a third of
    /// the processor time, on one core where the driver takes two, and presenting its picture included.
    /// </summary>
    public bool IsSoftware =>
        SoftwareRenderers.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Must come before the window is made.</summary>
    public static void RequestAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            return null;

        // Under GLX every name has an address, and Skia would call the EGL ones and crash.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
        );
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, glContext, skia, RendererName());
    }

    // The driver compiles a sample a frame, behind the loading bar, and the bar may stand still.
    public bool HasWorkPending => !warmUp.IsDone;

    public bool KeepsPicture => hasKept;

    public SKSurface? NewLayer(SKSizeI size) => SKSurface.Create(skia, budgeted: false, Layout(size));

    // The window's buffers hold nothing that can be relied on after a swap. A frame to be kept is drawn on a picture
    // of its own, which is then copied whole into the window; any other is drawn into the window at once, and costs
    // no copy.
    public SKCanvas? BeginFrame(
        SKSizeI size,
        bool keep = false,
        Func<int, bool>? bandsMayMeetAbove = null,
        bool atRest = false
    )
    {
        if (size != surfaceSize)
            Resize(size);
        else if (surface is not null && warmUp.DrawNext(surface.Canvas))
            skia.Flush(); // Or the frame's own clearing would discard the sample undrawn.
        if (surface is null)
            return null;
        if (keep)
            kept ??= NewLayer(size);
        isKeeping = keep && kept is not null;
        hasKept &= isKeeping;
        return isKeeping ? kept!.Canvas : surface.Canvas;
    }

    // A swapped buffer holds nothing to draw over: the kept frame is copied in whole.
    public void EndFrame(IReadOnlyList<SKRectI>? changed = null)
    {
        if (isKeeping)
            kept!.Draw(surface!.Canvas, 0, 0, copying);
        hasKept = isKeeping;
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        warmUp.Dispose();
        kept?.Dispose();
        surface?.Dispose();
        copying.Dispose();
        // Cached images outlive the context; abandoning it keeps their finalisers away from OpenGL.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    private static SKImageInfo Layout(SKSizeI size) =>
        new(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(GlRenderer)) ?? "";
    }

    private void Resize(SKSizeI size)
    {
        kept?.Dispose();
        surface?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        skia.SetResourceCacheLimit(TextureBytesPerWindowPixel * size.Width * size.Height);
        surfaceSize = size;
        (kept, hasKept) = (null, false);
    }
}
