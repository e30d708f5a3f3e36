namespace Varnholt.Playtest;

/// <summary>The draws that a recorded frame is made of, as <see cref="Engine.Runtime.Witness.IDrawWitness"/> sees them.</summary>
internal enum DrawKind : byte
{
    Image,
    NinePatch,
    Rect,
    Color,
    Triangles,
}
