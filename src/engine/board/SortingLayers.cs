namespace Engine.Board;

/// <summary>The named layers by which renderers and canvases are ordered.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string Effect = "Effect";

    private static readonly string[] BackToFront =
    [
        "Background",
        Default,
        "Ground",
        "RoleBottom",
        "Role",
        "RoleTop",
        Effect,
        "UI",
        "UIOverEffect",
    ];

    /// <summary>A layer's place in the order; higher is in front.</summary>
    public static int Rank(string name) =>
        Array.IndexOf(BackToFront, name) is >= 0 and var rank
            ? rank
            : throw new ArgumentException($"there is no sorting layer \"{name}\"");
}
