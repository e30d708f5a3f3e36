/// <summary>Makes further graphics follow a button's press colours.</summary>
public class ButtonTransitionGraphic : Component, IPressHandler
{
    /// <summary>By default the one on the same node.</summary>
    public Control? button;
    public List<TransGraphic> targetGraphics = [];

    private bool mInteractable = true;
    private float mDuration;

    public bool interactable
    {
        set
        {
            mInteractable = value;
            FadeTo(value ? target => target.defaultColor : target => target.disableColor);
        }
    }

    /// <summary>A button on this very node gets the pointer's events without help.</summary>
    private Control? DistantButton => button?.Node == Node ? null : button;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!mInteractable)
            return;

        FadeTo(target => target.pressColor);
        DistantButton?.OnPointerDown(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!mInteractable)
            return;

        FadeTo(target => target.defaultColor);
        DistantButton?.OnPointerUp(pointer);
    }

    protected override void OnCreate()
    {
        if (targetGraphics.Count == 0)
        {
            Remove();
            return;
        }

        button ??= Node.Require<Control>();
        mDuration = button.Colors.FadeDuration;
        foreach (var target in targetGraphics)
            target.FillIn(button.Colors);
    }

    private void FadeTo(Func<TransGraphic, Color> colorOf)
    {
        foreach (var target in targetGraphics)
            target.targetGraphics?.FadeTint(colorOf(target), mDuration);
    }

    /// <summary>One graphic and its tints. A tint left transparent is taken from the button.</summary>
    public class TransGraphic
    {
        public Graphic? targetGraphics;
        public Color pressColor;
        public Color defaultColor;
        public Color disableColor;

        internal void FillIn(ControlColors colors)
        {
            pressColor = pressColor.A == 0 ? colors.Pressed : pressColor;
            defaultColor = defaultColor.A == 0 ? colors.Normal : defaultColor;
            disableColor = disableColor.A == 0 ? colors.Disabled : disableColor;
        }
    }
}
