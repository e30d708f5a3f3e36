/*
 * Folds events into a position and two flags; BeginFrame must come before a frame's events, or it
 * would erase their press.
 */
namespace Engine.Input;

using Engine.Platform;

/// <summary>The one finger, as the platform's events have left it.</summary>
internal sealed class PointerState
{
    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    /// <summary>
    /// Stays true when press and release fall in one frame, though IsDown is false again.
    /// </summary>
    public bool WentDown { get; private set; }

    public void BeginFrame() => WentDown = false;

    public void Apply(in PlatformEvent happening)
    {
        Position = happening.Position;
        if (happening.Kind == PlatformEventKind.PointerDown)
            IsDown = WentDown = true;
        else if (happening.Kind == PlatformEventKind.PointerUp)
            IsDown = false;
    }
}
