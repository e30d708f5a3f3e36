namespace Engine.Ui.Text;

using Engine.Primitives;

/// <summary>One character of a label: how it looks and, once laid out, where it stands.</summary>
internal struct Glyph
{
    public int CodePoint;
    public ushort Id;

    /// <summary>Its font size and its advance, both before the label shrinks to fit.</summary>
    public float Size,
        Advance;

    /// <summary>From a colour tag; without one it has the label's.</summary>
    public Color? Color;
    public byte Alpha;

    /// <summary>The start of its baseline, right and down from the top left corner of the label.</summary>
    public Vector2 Origin;

    public readonly bool IsBlank => CodePoint is ' ' or '\n' or '\t' or '\u3000';
}
