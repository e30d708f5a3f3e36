/// <summary>Gives a rectangle one size while a toggle is on and another while it is off.</summary>
public class ToggleTransitionSize : ToggleTransition
{
    /// <summary>By default the component's own.</summary>
    public UiNode? target;
    public Vector2 offSize;
    public Vector2 onSize;
    public bool useAnimation;

    /// <summary>With 0 or less, the toggle's own fade duration.</summary>
    public float duration;

    /// <summary>Kept in step while the rectangle grows; by default the nearest one above.</summary>
    public LayoutGroup? layoutGroup;

    public Vector3 GetOffsetPos() => new((onSize - offSize) / 2, 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        layoutGroup ??= Node.GetInParents<LayoutGroup>();
    }

    protected override void Show(bool isOn, bool atStart)
    {
        var rect = target ?? UiNode;
        var size = isOn ? onSize : offSize;
        if (atStart || !useAnimation)
        {
            rect.SizeDelta = size;
            return;
        }

        var seconds = duration > 0 ? duration : ToggleFadeDuration;
        var tween = UiTweens.Resize(rect, size, seconds).WithEase(Ease.OutQuad);
        if (isOn && layoutGroup is { } neighbours)
            tween.OnUpdate(_ => Layout.MarkChanged(neighbours.UiNode));
    }
}
