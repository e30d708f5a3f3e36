namespace Engine.Ui.Layout;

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

/// <summary>The directions of the screen; the value is the index into a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Turns an alignment into numbers.</summary>
internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left, or above.</summary>
    public static float Share(this Alignment alignment, Axis axis) =>
        (axis == Axis.Horizontal ? (int)alignment % 3 : (int)alignment / 3) / 2f;
}
