/*
 * Keeps one UiEvent for each event kind in a dictionary, made when the first listener for that
 * kind is added. The pointer handler methods are explicit interface implementations that pass
 * their event, with its kind, to Raise. Code holding the trigger itself can call Raise directly to
 * notify the same listeners.
 */
namespace Engine.Ui.Pointer;

using Engine.Scene;

/// <summary>
/// Hands pointer events to listeners. It swallows every kind, also those that nobody listens to; only the wheel goes on
/// to the list around it.
/// </summary>
public sealed class EventTrigger : Component, IHoverHandler, IPressHandler, IClickHandler, IDragHandler
{
    private readonly Dictionary<PointerEventKind, UiEvent<PointerEvent>> events = [];

    public void AddListener(PointerEventKind kind, Action<PointerEvent> listener)
    {
        if (!events.TryGetValue(kind, out var listeners))
            events[kind] = listeners = new UiEvent<PointerEvent>();
        listeners.AddListener(listener);
    }

    /// <summary>
    /// A kind without an entry is ignored. Removing the last listener leaves the entry in place,
    /// unlike RemoveListeners.
    /// </summary>
    public void RemoveListener(PointerEventKind kind, Action<PointerEvent> listener) =>
        events.GetValueOrDefault(kind)?.RemoveListener(listener);

    /// <summary>
    /// Drops the whole UiEvent, so a later AddListener for this kind starts with a new one.
    /// </summary>
    public void RemoveListeners(PointerEventKind kind) => events.Remove(kind);

    public void RemoveAllListeners() => events.Clear();

    /// <summary>
    /// Does nothing for a kind that has no entry.
    /// </summary>
    public void Raise(PointerEventKind kind, PointerEvent pointer) => events.GetValueOrDefault(kind)?.Invoke(pointer);

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Raise(PointerEventKind.Enter, pointer);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Raise(PointerEventKind.Exit, pointer);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);
}
