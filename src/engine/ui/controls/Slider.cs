namespace Engine.Ui.Controls;

/// <summary>A bar that shows a value between 0 and a maximum, filling from the left.</summary>
public sealed class Slider : UiComponent
{
    public float MaxValue
    {
        get;
        set
        {
            field = value;
            // A lower maximum takes the value down with it; any change moves the fill.
            Value = Math.Min(Value, value);
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Max(0, Math.Min(value, MaxValue));
            ShowValue();
        }
    }

    /// <summary>Reaches from the left edge of its parent to the value.</summary>
    public UiNode? Fill { get; set; }

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        if (Fill is null)
            return;
        Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
        Fill.AnchorMax = Fill.AnchorMax with { X = MaxValue > 0 ? Value / MaxValue : 0 };
    }
}
