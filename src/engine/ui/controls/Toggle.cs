namespace Engine.Ui.Controls;

using Engine.Scene;
using Engine.Ui.Pointer;

/// <summary>A control that a click turns on or off. It raises its event at once, also when code sets it.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool isOn;

    public UiEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? WhenOn { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            field?.Add(this);
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    protected override void OnCreate() => ShowValue();

    protected override void OnDestroy() => Group = null;

    internal void Set(bool value, bool notify)
    {
        if (value == isOn || (!value && Group is { } group && !group.MayTurnOff(this)))
            return;

        isOn = value;
        ShowValue();
        if (value)
            Group?.TurnOffOthers(this, notify);
        if (notify)
            ValueChanged.Invoke(value);
    }

    private void ShowValue() => WhenOn?.SetActive(isOn);
}
