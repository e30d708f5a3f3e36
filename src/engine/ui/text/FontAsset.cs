namespace Engine.Ui.Text;

using Engine.Assets;
using Engine.Ui.Graphics;

/// <summary>A weight of the system's Chinese font, and the material that its text has by default.</summary>
public sealed class FontAsset : SettingsAsset
{
    public static FontAsset Default { get; } = new();

    public bool Bold { get; set; } = true;
    public Material Material { get; set; } = new();

    internal Typeface Typeface => SystemFonts.Get(Bold);

    /// <summary>How far the character moves the pen; 0 for one that the font lacks.</summary>
    public float Advance(char character, float fontSize) => Typeface.Glyph(character).Advance * fontSize;
}
