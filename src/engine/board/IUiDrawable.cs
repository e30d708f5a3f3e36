using SkiaSharp;

namespace Engine.Board;

/// <summary>A component other than a graphic that, under a canvas, is drawn in the interface's order.</summary>
internal interface IUiDrawable
{
    /// <param name="canvas">Set up for the screen, y up.</param>
    /// <param name="alpha">Of the canvas groups above it.</param>
    void DrawInUi(SKCanvas canvas, float alpha);
}
