namespace Engine.Primitives;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    internal float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;

    /// <summary>The inset where reading starts: on the left, or at the top.</summary>
    internal float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;
}
