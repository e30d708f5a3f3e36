using SkiaSharp;

namespace Engine.Ui.Graphics;

using Engine.Primitives;

/// <summary>A hit target that draws nothing.</summary>
public sealed class Empty4Raycast : Graphic
{
    internal override bool Paints => false;

    internal override void Draw(Brush brush, SKRect box, Color color) { }
}
