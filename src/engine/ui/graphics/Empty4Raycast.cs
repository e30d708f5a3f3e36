using SkiaSharp;

namespace Engine;

/// <summary>A hit target that draws nothing.</summary>
public sealed class Empty4Raycast : Graphic
{
    internal override void Draw(Brush brush, SKRect box, Color color) { }
}
