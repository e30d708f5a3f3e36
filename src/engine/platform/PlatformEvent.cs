namespace Engine.Platform;

/// <summary>What a platform can report to the stage.</summary>
public enum PlatformEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}

/// <summary>Something that the player or the system did.</summary>
/// <param name="Position">Where the pointer is on the game's screen.</param>
/// <param name="Wheel">Notches turned: positive is away from the player.</param>
public readonly record struct PlatformEvent(PlatformEventKind Kind, Vector2 Position = default, float Wheel = 0);
