namespace Engine.Ui.Layout;

using Engine.Primitives;

/// <summary>Where in a rectangle its text or its children stand.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Turns an alignment into numbers.</summary>
internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left, or above.</summary>
    public static float Share(this Alignment alignment, Axis axis) =>
        (axis == Axis.Horizontal ? (int)alignment % 3 : (int)alignment / 3) / 2f;
}
