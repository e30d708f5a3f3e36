namespace Engine.Ui.Pointer;

using Engine.Scene;

/// <summary>The state of the pointer as a handler sees it. Positions are on the screen.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the event before.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The topmost object under the pointer, which may lie far below the one that handles the event.</summary>
    public Node? Hit { get; set; }
}

/// <summary>What the pointer did.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}
