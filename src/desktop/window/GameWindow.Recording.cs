using SkiaSharp;

namespace Varnholt.Desktop;

/// <summary>
/// A frame's draws taken apart from the stage, and shown again without it: the benchmark measures the game against
/// such a replay of its own frames.
/// </summary>
public sealed partial class GameWindow
{
    /// <summary>The size of the window's frames in pixels.</summary>
    public SKSizeI FrameSize => PixelSize();

    /// <summary>Draws what <see cref="Present(Stage)"/> would show onto another canvas, sized as the window.</summary>
    public static void Draw(Stage stage, SKCanvas canvas, SKSizeI size)
    {
        var viewport = Letterbox.Fit(size);
        if (viewport.Size != size)
            canvas.Clear(SKColors.Black);
        stage.Draw(canvas, viewport);
    }

    /// <summary>Shows a frame recorded by <see cref="Draw"/>, through the same surface and swap as the stage's.</summary>
    public void Present(SKPicture frame)
    {
        if (IsMinimised || surface.BeginFrame(PixelSize()) is not { } canvas)
            return;
        canvas.DrawPicture(frame);
        surface.EndFrame();
    }
}
