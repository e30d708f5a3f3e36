namespace Engine;

/// <summary>A bar that shows a value within a range, filling from the left.</summary>
public sealed class Slider : UiComponent
{
    public UiEvent<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = float.IsNaN(value) ? MinValue : Math.Max(MinValue, Math.Min(value, MaxValue));
            ShowValue();
            if (field != before)
                ValueChanged.Invoke(field);
        }
    }

    /// <summary>Reaches from the left edge of its parent to the value.</summary>
    public UiNode? Fill { get; set; }

    /// <summary>Is anchored at the value, across the width of its parent.</summary>
    public UiNode? Handle { get; set; }

    /// <summary>The value as a share of the range.</summary>
    public float Share => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        if (Fill is not null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
            Fill.AnchorMax = Fill.AnchorMax with { X = Share };
        }
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = Share };
            Handle.AnchorMax = Handle.AnchorMax with { X = Share };
        }
    }
}
