/// <summary>Gives a graphic one colour while a toggle is on and another while it is off.</summary>
public class ToggleTransitionGraphic : ToggleTransition
{
    /// <summary>By default the one on the same node.</summary>
    public Graphic? targetGraphic;
    public Color offColor;
    public Color onColor;

    protected override void OnCreate()
    {
        base.OnCreate();
        targetGraphic ??= Node.Get<Graphic>();
        if (toggle is { Transition: not ControlTransition.ColorTint })
            Remove();
    }

    protected override void Show(bool isOn, bool atStart)
    {
        if (targetGraphic is null)
            return;

        var color = isOn ? onColor : offColor;
        if (atStart)
            targetGraphic.Color = color;
        else
            UiTweens.Recolor(targetGraphic, color, ToggleFadeDuration);
    }
}
