namespace Engine.Ui.Pointer;

using Engine.Primitives;

/// <summary>Is told when the pointer comes over its node, or anything under that node, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Takes presses. It is told of the release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Takes a press and a release on its node with no drag between them.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Takes drags.</summary>
public interface IDragHandler
{
    /// <summary>
    /// Whether it wants a drag that starts along this axis; one that it declines is offered further up.
    /// </summary>
    bool TakesDrag(Axis axis) => true;

    /// <summary>A press has landed on or under its node, and may yet become a drag.</summary>
    void OnGrab() { }

    void OnBeginDrag(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Takes turns of the wheel.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
