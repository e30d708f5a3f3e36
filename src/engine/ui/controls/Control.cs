namespace Engine.Ui.Controls;

using Engine.Ui.Graphics;
using Engine.Ui.Pointer;

/// <summary>
/// The base of all that can be pressed. It answers a press in the same frame, by darkening and by shrinking a little.
/// One that is not interactable still swallows presses.
/// </summary>
public abstract class Control : UiComponent, IPressHandler, IHoverHandler
{
    private bool isPressed;
    private bool isHovered;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The graphic that is tinted; by default the one on the control's own node.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ControlTransition Transition { get; set; }
    public ControlColors Colors { get; set; } = new();

    /// <summary>
    /// The size at which it is drawn while pressed. Its scale, and where it is hit, stay as they are.
    /// </summary>
    public float PressScale { get; set; } = 0.95f;

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : isPressed ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : ControlState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer) => SetFlag(ref isPressed, true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetFlag(ref isPressed, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetFlag(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => SetFlag(ref isHovered, false);

    protected override void OnActivate() => ShowState(State, instant: true);

    protected override void OnDeactivate()
    {
        isPressed = isHovered = false;
        ShowState(State, instant: true);
    }

    protected virtual void ShowState(ControlState state, bool instant)
    {
        if (Transition == ControlTransition.None)
            return;

        UiNode.PressScale = state == ControlState.Pressed ? PressScale : 1;
        (TargetGraphic ?? Node.Get<Graphic>())?.FadeTint(Colors.Of(state), instant ? 0 : Colors.FadeDuration);
    }

    private void SetFlag(ref bool flag, bool value)
    {
        flag = value;
        ShowState();
    }

    private void ShowState()
    {
        if (IsRunning)
            ShowState(State, instant: State == ControlState.Pressed);
    }
}
