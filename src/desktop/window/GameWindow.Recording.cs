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

    /// <summary>Draws what <see cref="Present(Stage)"/> shows onto a canvas of this many pixels.</summary>
    /// <param name="forAmbientMotion">
    /// Whether the window draws the frame for no reason of its own, such as a picture that it lost or a new size: then
    /// a frame at rest, drawn whole, keeps the poses of its loops as they were drawn, as one drawn in parts would.
    /// </param>
    public static void Draw(Stage stage, SKCanvas canvas, SKSizeI size, bool forAmbientMotion = false)
    {
        var viewport = Letterbox.Fit(size);
        if (viewport.Size != size)
        {
            DrawWitness.Current?.Color(canvas, SKColors.Black, SKBlendMode.Src);
            canvas.Clear(SKColors.Black);
        }
        stage.Draw(canvas, viewport, forAmbientMotion);
    }

    /// <summary>Shows a frame drawn without the stage, through the same surface and swap as the stage's.</summary>
    public void Present(Action<SKCanvas> draw)
    {
        if (IsMinimised || surface.BeginFrame(PixelSize()) is not { } canvas)
            return;
        draw(canvas);
        surface.EndFrame();
        MarkStale();
    }
}
