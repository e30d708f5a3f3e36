/*
 * Follows one pointer from press to release. Each call first runs Locate, which refreshes the
 * shared event and the hover list, and then delivers through Send to the running components of one
 * node. A press keeps two nodes: pressHit, from which a drag may still start, and pressed, which
 * is owed an OnPointerUp. Move turns the press into a drag once it has gone far enough, and
 * Release ends it with a click or the end of the drag.
 */
using System.Buffers;

namespace Engine.Ui.Pointer;

using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;

/// <summary>
/// Turns the raw pointer into hovers, presses, clicks and drags, and brings each to the nearest handler.
/// </summary>
internal sealed class PointerRouter(HitTester hitTester)
{
    private const float DragThreshold = 10;

    /// <summary>
    /// One object serves all events, so a handler that keeps it will see its values change.
    /// </summary>
    private readonly PointerEvent pointer = new();
    private readonly List<Node> hovered = [];
    private Node? pressHit;
    private Node? pressed;
    private Node? dragged;

    public bool IsHeld { get; private set; }

    public void Move(Vector2 position)
    {
        if (position == pointer.Position)
            return;

        Locate(position);
        // BeginDrag clears pressHit, so a press is tested for a drag only once. The target then
        // gets OnDrag in the same move as OnBeginDrag.
        if (pressHit is not null && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
            BeginDrag();
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Press(Vector2 position)
    {
        // A press that is still held ends first, at the last known position, so its handler hears
        // OnPointerUp before the next OnPointerDown.
        Release(pointer.Position);
        Locate(position);
        IsHeld = true;
        pointer.PressPosition = position;
        pressHit = pointer.Hit;
        pressed = NearestPressable(pressHit);
        for (var node = pressHit; node is not null; node = node.Parent)
            Send<IDragHandler>(node, static (handler, _) => handler.OnGrab());
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release(Vector2 position)
    {
        if (!IsHeld)
            return;

        Move(position);
        // Move does nothing at an unchanged position, yet the scene may have changed under a
        // resting pointer, so the hit is looked up again. This also leaves Delta at zero for the
        // handlers below.
        Locate(position);
        // Chosen before EndPress clears pressed. The hit itself may differ from the one at the
        // press, as long as the same pressable node is nearest.
        var clicked = dragged is null && NearestPressable(pointer.Hit) == pressed ? pressed : null;
        IsHeld = false;
        pressHit = null;
        EndPress();
        Send<IClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        dragged = null;
    }

    public void CancelPress()
    {
        pressHit = null;
        // A drag that has begun goes on until Release. Otherwise OnPointerUp is sent now and no
        // click follows.
        if (dragged is null)
            EndPress();
    }

    public void Turn(Vector2 position, float notches)
    {
        Move(position);
        Locate(position);
        pointer.Wheel = notches;
        var target = Nearest(pointer.Hit, static component => component is IWheelHandler);
        Send<IWheelHandler>(target, static (handler, pointer) => handler.OnWheel(pointer));
        pointer.Wheel = 0;
    }

    private void Locate(Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.Hit = hitTester.Find(position);
        UpdateHover();
    }

    private void BeginDrag()
    {
        dragged = FindDragTarget(pressHit, Vector2.Abs(pointer.Position - pointer.PressPosition));
        pressHit = null;
        // With no drag handler the press is kept, so it can still end in a click however far the
        // pointer went.
        if (dragged is null)
            return;

        // A button inside a list lets go as soon as the list starts to move.
        if (dragged != pressed)
            EndPress();
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private static Node? FindDragTarget(Node? hit, Vector2 travel)
    {
        // A travel of (6, 8) is vertical, and so is a tie. If no handler takes the axis, the
        // nearest one gets the drag although it declined.
        var axis = travel.X > travel.Y ? Axis.Horizontal : Axis.Vertical;
        return Nearest(hit, component => component is IDragHandler handler && handler.TakesDrag(axis))
            ?? Nearest(hit, static component => component is IDragHandler);
    }

    private void EndPress()
    {
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }

    private void UpdateHover()
    {
        for (var index = hovered.Count - 1; index >= 0; index--)
        {
            var node = hovered[index];
            if (pointer.Hit?.IsWithin(node) == true)
                continue;

            hovered.RemoveAt(index);
            Send<IHoverHandler>(node, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        // Stops at the first node already hovered, whose ancestors are in the list too. Moving
        // between two siblings thus tells their parent nothing.
        for (var node = pointer.Hit; node is not null && !hovered.Contains(node); node = node.Parent)
        {
            hovered.Add(node);
            Send<IHoverHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private static Node? NearestPressable(Node? hit) =>
        Nearest(hit, static component => component is IPressHandler or IClickHandler);

    private static Node? Nearest(Node? node, Func<Component, bool> handles)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var index = 0; index < node.Components.Count; index++)
            {
                if (node.Components[index] is { IsRunning: true } component && handles(component))
                    return node;
            }
        }
        return null;
    }

    /// <summary>
    /// The handlers are chosen first, so that all of them hear of an event even if one hides the node.
    /// </summary>
    private void Send<THandler>(Node? node, Action<THandler, PointerEvent> deliver)
        where THandler : class
    {
        if (node is null)
            return;

        var handlers = ArrayPool<THandler>.Shared.Rent(node.Components.Count);
        var count = 0;
        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is { IsRunning: true } and THandler handler)
                handlers[count++] = handler;
        }

        foreach (var handler in new ReadOnlySpan<THandler>(handlers, 0, count))
        {
            // A fault in one handler must not keep the event from the others, or stop the caller
            // before it resets its own state, as Release does with dragged.
            try
            {
                deliver(handler, pointer);
            }
            catch (Exception exception)
            {
                Faults.Report(exception);
            }
        }
        // Cleared so that the shared pool does not keep the handlers alive.
        ArrayPool<THandler>.Shared.Return(handlers, clearArray: true);
    }
}
