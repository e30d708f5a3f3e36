/*
 * Turns pointer events into button events that listeners can subscribe to. The pointer overrides
 * keep isDown and isEnter up to date and call small private methods, which check the button's
 * state before they raise anything. A press also starts the WatchLongPress routine, which polls
 * isDown once a step and raises onLongClick when the press has lasted long enough. A long click
 * leaves no mark, so the click that follows it still raises onClick.
 */
using System.Collections;

/// <summary>A button that also tells of long presses, and of the pointer going down, up, in and out.</summary>
public class UIButtonExtension : Control, IClickHandler
{
    /// <summary>The seconds of game time that a press must last to be a long click.</summary>
    public float onLongWaitTime = 1.5f;

    /// <summary>Whether the long click repeats while the press lasts.</summary>
    public bool onLongContinue;
    public string clickAuidoName = "";

    private Routine? mLongPressWatch;

    public ButtonClickedEvent onClick { get; set; } = new();
    public ButtonClickedEvent onLongClick { get; set; } = new();
    public ButtonClickedEvent onDown { get; set; } = new();
    public ButtonClickedEvent onUp { get; set; } = new();
    public ButtonClickedEvent onEnter { get; set; } = new();
    public ButtonClickedEvent onExit { get; set; } = new();

    public bool isDown { get; private set; }
    public bool isEnter { get; private set; }

    private bool IsUsable => IsRunning && Interactable;

    public override void OnPointerDown(PointerEvent pointer)
    {
        // Set before Down, because the routine started there runs only while this is true.
        isDown = true;
        Down();
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Must come before isDown is cleared, since Up raises onUp only for a press that is still
        // marked as down.
        Up();
        isDown = false;
        base.OnPointerUp(pointer);
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Press();

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        isEnter = true;
        Enter();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        Exit();
        isEnter = false;
        base.OnPointerExit(pointer);
    }

    /// <summary>Clicks the button without the pointer, and shows it pressed for a moment.</summary>
    public virtual void OnSubmit()
    {
        Press();
        // Checked again because a click listener may have disabled or hidden the button.
        if (!IsUsable)
            return;

        ShowState(ControlState.Pressed, instant: false);
        Tweens.Delay(Node, Colors.FadeDuration, () => ShowState(State, instant: false)).InRealTime();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // A press or hover ends here without onUp or onExit, and a running long-press loop finds
        // isDown false.
        isDown = isEnter = false;
    }

    private void Press()
    {
        if (IsUsable)
            onClick.Invoke();
    }

    private void Down()
    {
        if (!IsUsable)
            return;

        onDown.Invoke();
        // A release and a new press between two steps would go unnoticed by the old routine,
        // leaving two of them counting the same press.
        mLongPressWatch?.Stop();
        // An onDown listener may have just deactivated the button.
        if (IsRunning)
            mLongPressWatch = StartRoutine(WatchLongPress());
    }

    private void Up()
    {
        if (IsUsable && isDown)
            onUp.Invoke();
    }

    private void Enter()
    {
        if (IsRunning)
            onEnter.Invoke();
    }

    private void Exit()
    {
        if (IsRunning && isEnter)
            onExit.Invoke();
    }

    private void LongClick()
    {
        if (IsRunning && isDown)
            onLongClick.Invoke();
    }

    private IEnumerator WatchLongPress()
    {
        var downTime = Time.Now;
        while (isDown)
        {
            // With the default 1.5, a press at 10.0 fires at the first step after 11.5.
            if (Time.Now - downTime > onLongWaitTime)
            {
                LongClick();
                if (!onLongContinue)
                    yield break;
                // Each repeat waits the full time again, counted from this step.
                downTime = Time.Now;
            }
            yield return null;
        }
    }

    /// <summary>One of the button's events.</summary>
    public class ButtonClickedEvent : UiEvent;
}
