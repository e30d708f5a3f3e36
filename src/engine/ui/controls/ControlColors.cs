namespace Engine.Ui.Controls;

using Engine.Primitives;

/// <summary>What the pointer is doing with a control.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>How a control shows its state.</summary>
public enum ControlTransition
{
    ColorTint,
    None,
}

/// <summary>The tints of a control's states.</summary>
public sealed record ControlColors
{
    public Color Normal { get; set; } = Color.White;
    public Color Hovered { get; set; } = new(0.95f, 0.95f, 0.95f);
    public Color Pressed { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color Disabled { get; set; } = new(0.66f, 0.66f, 0.66f);
    public float FadeDuration { get; set; } = 0.1f;

    public Color Of(ControlState state) =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}
