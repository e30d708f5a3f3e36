namespace Engine.Primitives;

/// <summary>The directions of the screen; the value is the index into a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
