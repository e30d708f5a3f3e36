namespace Engine.Ui.Graphics;

using Engine.Assets;
using Engine.Primitives;

/// <summary>What a material does to the colours of a graphic.</summary>
public enum ColorEffect
{
    None,
    Grey,

    /// <summary>Only the shape is kept, filled with the graphic's colour.</summary>
    Silhouette,
}

/// <summary>A way of drawing a graphic. Outline and underlay are for labels, and measured in font sizes.</summary>
public sealed class Material : SettingsAsset
{
    public ColorEffect Effect { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>Rounds only the two corners on the right.</summary>
    public bool SquareLeft { get; set; }

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Right and up; a copy of the outlined text is drawn there, behind it.</summary>
    public Vector2 UnderlayOffset { get; set; }
    public Color UnderlayColor { get; set; } = Color.Clear;
}
