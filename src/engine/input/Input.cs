namespace Engine.Input;

using Engine.Runtime;

/// <summary>The raw pointer, whatever it is over.</summary>
public static class Input
{
    /// <summary>Where the pointer is on the screen.</summary>
    public static Vector2 Position => StageCore.Current.Pointer.Position;

    public static bool IsDown => StageCore.Current.Pointer.IsDown;

    /// <summary>Whether the pointer was pressed in this frame.</summary>
    public static bool WentDown => StageCore.Current.Pointer.WentDown;
}
