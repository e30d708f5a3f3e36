namespace Varnholt;

/// <summary>Presses on a hero or a monster: the first shows its reach, and the third release hides it again.</summary>
public class CombatBodyClickComp
{
    protected CombatBodyView mActor = null!;

    private ClickState mClickState;

    /// <summary>How far the taps on a body have gone.</summary>
    public enum ClickState
    {
        None = 0,
        ShowArea = 1,
        ShowInfo = 2,
    }

    public virtual bool DisableDrag { get; set; }
    public bool DisableClick { get; set; }

    protected bool TakesPresses => !DisableClick && !DisableDrag && !mActor.IsDead;

    public virtual void Init(CombatBodyView target)
    {
        mActor = target;
        Destroy();
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.Down, OnPointDown);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.Up, OnPointUp);
    }

    public void Destroy() => mActor.Model.Get<EventTrigger>()?.RemoveAllListeners();

    public void Reset() => DisableDrag = DisableClick = false;

    public void ClearState(bool immediate)
    {
        ClearClickState();
        mActor.ResetSortingLayer();
        mActor.HideSkillArea(immediate);
    }

    public void ClearClickState() => mClickState = ClickState.None;

    protected virtual void OnPointDown(PointerEvent pointer)
    {
        if (!TakesPresses)
            return;
        mActor.Animation.MouseDown();
        if (mClickState == ClickState.None)
            mActor.ShowSkillArea(isFull: false);
        mActor.ToTopSortingLayer();
    }

    protected virtual void OnPointUp(PointerEvent pointer)
    {
        if (!DisableClick)
            OnClick();
        mActor.Animation.MouseUp();
    }

    protected virtual void OnClick()
    {
        // A press that was ignored selected nothing. Counting its release would swallow the next presses.
        if (mActor.IsDead || !mActor.MapView.Helper.IsSelectedActor(mActor) || DisableDrag)
            return;
        if (mClickState == ClickState.ShowInfo)
            ClearState(immediate: false);
        else
            mClickState++;
    }
}
