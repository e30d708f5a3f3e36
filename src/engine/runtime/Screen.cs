namespace Engine.Runtime;

/// <summary>The screen as the game sees it, whatever the window's size: origin at the bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static readonly Vector2 Size = new(Width, Height);
}
