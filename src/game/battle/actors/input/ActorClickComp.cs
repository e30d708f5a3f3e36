/*
 * Init binds pointer listeners to the view's model; a release then reaches OnClickAction through
 * OnPointUp and OnClick, both open to overriding.
 */
namespace Varnholt;

/// <summary>Runs an action when a view on the board is tapped.</summary>
public class ActorClickComp
{
    protected ActorView mActor = null!;

    public bool DisableDrag { get; set; }
    public Action? OnClickAction { get; set; }

    public virtual void Init(ActorView target)
    {
        mActor = target;
        // Needs mActor set first; clears the model's listeners, so a repeated Init cannot make one
        // tap run twice.
        Destroy();
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.Down, OnPointDown);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.Up, OnPointUp);
    }

    public void Destroy() => mActor.Model.Get<EventTrigger>()?.RemoveAllListeners();

    protected virtual void OnPointDown(PointerEvent pointer) { }

    protected virtual void OnPointUp(PointerEvent pointer) => OnClick();

    protected virtual void OnClick() => OnClickAction?.Invoke();
}
