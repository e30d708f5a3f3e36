using System.Collections;

/// <summary>Keeps a marker on the toggle of a group that is on, and hides it while none is.</summary>
public class ToggleGroupMarker : Component
{
    /// <summary>By default the one on the same node.</summary>
    public ToggleGroup? toggleGroup;

    /// <summary>The marker.</summary>
    public Node? target;
    public float duration = 0.3f;
    public Vector3 offset;

    /// <summary>Whether the marker glides to the next toggle rather than jumps.</summary>
    public bool useAnimation;

    /// <summary>Whether the toggles take no presses while the marker glides.</summary>
    public bool movingInteractable;

    private List<Toggle> mAllToggles = [];
    private Toggle? mCurrentToggle;
    private bool mMoving;

    public void OnNewToggle(Toggle? toggle)
    {
        if (toggle is null)
            return;

        if (toggle.IsOn)
            mCurrentToggle = toggle;
        toggle.ValueChanged.RemoveListener(OnValueChanged);
        toggle.ValueChanged.AddListener(OnValueChanged);
    }

    public void SetTargetPos(Toggle? toggle)
    {
        if (target is null || toggle is null)
            return;

        if (toggle.IsOn)
        {
            target.SetActive(true);
            target.LocalPosition = GetTogglePosition(toggle, addOffset: false) + offset;
        }
        else if (target.Active)
        {
            target.SetActive(false);
            StopMove();
        }
    }

    public void OnValueChanged(bool isOn)
    {
        if (!isOn || toggleGroup?.Current is not { } toggle || toggle == mCurrentToggle)
            return;

        mCurrentToggle = toggle;
        MoveTo(toggle);
    }

    public void SetInteractable(bool interactable)
    {
        foreach (var toggle in mAllToggles)
            toggle.Interactable = interactable;
    }

    /// <summary>Where a toggle stands for the marker; with the offset, where it will stand once it has grown.</summary>
    public Vector3 GetTogglePosition(Toggle? toggle, bool addOffset)
    {
        if (target is null || toggle is null)
            return Vector3.Zero;

        var world = toggle.Node.Position;
        var position = target.Parent?.ToLocal(world) ?? world;
        if (!addOffset || toggle.Node.Get<ToggleTransitionSize>() is not { } growth)
            return position;
        return position + (world.X > target.Position.X ? -1 : 1) * growth.GetOffsetPos();
    }

    public void StopMove()
    {
        if (target is not null)
            Tweens.Cancel(target);
        mMoving = false;
    }

    public void OnFinished()
    {
        mMoving = false;
        SetInteractable(true);
    }

    protected override void OnCreate()
    {
        toggleGroup ??= Node.Get<ToggleGroup>();
        if (movingInteractable)
            mAllToggles = Node.GetAllInChildren<Toggle>();
    }

    // A frame later, when the screen has made its toggles and set them.
    protected override void OnFirstFrame() => StartRoutine(AdoptTogglesNextFrame());

    protected override void OnFrame()
    {
        if (!mMoving)
            SetTargetPos(mCurrentToggle);
    }

    private IEnumerator AdoptTogglesNextFrame()
    {
        yield return null;
        toggleGroup?.Node.GetAllInChildren<Toggle>().ForEach(OnNewToggle);
        SetTargetPos(mCurrentToggle);
    }

    private void MoveTo(Toggle toggle)
    {
        if (target is null)
            return;

        target.SetActive(true);
        var goal = GetTogglePosition(toggle, addOffset: true) + offset;
        if (!useAnimation)
        {
            target.LocalPosition = goal;
            return;
        }

        mMoving = true;
        SetInteractable(false);
        Tweens.MoveLocal(target, goal, duration).WithEase(Ease.OutQuad).OnEnd(OnFinished);
    }
}
