using SkiaSharp;

namespace Engine.Ui.Text;

using Engine.Primitives;
using Engine.Ui.Graphics;
using Engine.Ui.Layout;

/// <summary>
/// Draws Chinese and Latin text with colour and size tags. Its material gives it an outline or an underlay.
/// </summary>
public sealed class Label : Graphic, IPreferredSize
{
    private readonly TextBlock block = new();
    private readonly TextPicture picture = new();
    private bool isRead;
    private TextFrame? placedIn;

    public Label() => TakesHits = false;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public FontAsset Font
    {
        get;
        set => Change(ref field, value);
    } = FontAsset.Default;

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 36;

    /// <summary>When above 0, text that does not fit shrinks, down to this size.</summary>
    public float MinFontSize
    {
        get;
        set => SetShown(ref field, value);
    }

    public Alignment Alignment
    {
        get;
        set => SetShown(ref field, value);
    } = Alignment.Center;
    public bool Wrap
    {
        get;
        set => SetShown(ref field, value);
    } = true;

    /// <summary>Multiplies the colours that tags give, so that a bright one can be read on a light ground.</summary>
    public Color TagTint
    {
        get;
        set => SetShown(ref field, value);
    } = Color.White;

    /// <summary>In font sizes.</summary>
    public float LineHeight
    {
        get;
        set => SetShown(ref field, value);
    } = 1.25f;

    /// <summary>Characters beyond this many keep their room but are not drawn.</summary>
    public int MaxVisibleCharacters
    {
        get;
        set => SetShown(ref field, value);
    } = int.MaxValue;

    /// <summary>Without the tags.</summary>
    public int CharacterCount => Block.Glyphs.Length;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => Block.Measure(float.PositiveInfinity, LineHeight).X;

    /// <summary>The height of the text at the node's present width.</summary>
    public float PreferredHeight => Block.Measure(Wraps ? UiNode.Size.X : float.PositiveInfinity, LineHeight).Y;

    internal override Rect DrawnRect
    {
        get
        {
            Place();
            var (rect, lines, overhang) = (
                UiNode.Rect,
                block.Bounds,
                new Vector2(TextPicture.Overhang(block, Material))
            );
            var topLeft = new Vector2(rect.X + lines.X, rect.Max.Y - lines.Y);
            var bottomLeft = topLeft with { Y = topLeft.Y - lines.Height };
            return Rect.Between(bottomLeft - overhang, bottomLeft + lines.Size + overhang);
        }
    }

    private bool Wraps => Wrap && UiNode.Size.X > 0;

    private TextBlock Block
    {
        get
        {
            if (!isRead)
                block.Read(Text, Font.Typeface, FontSize);
            isRead = true;
            return block;
        }
    }

    /// <summary>The text of each line as the label shows it now.</summary>
    public string[] GetLines()
    {
        Place();
        return block.LineTexts();
    }

    /// <summary>False for spaces and line breaks.</summary>
    public bool IsCharacterVisible(int index) => !Block.Glyphs[index].IsBlank;

    public byte GetCharacterAlpha(int index) => Block.Glyphs[index].Alpha;

    /// <summary>Holds until the text, the font or the font size changes.</summary>
    public void SetCharacterAlpha(int index, byte alpha)
    {
        ref var glyph = ref Block.Glyphs[index];
        if (glyph.Alpha == alpha)
            return;
        glyph.Alpha = alpha;
        picture.Invalidate();
        MarkShown();
    }

    protected override void OnDestroy() => picture.Dispose();

    internal override void Draw(Brush brush, SKRect box, Color color)
    {
        Place();
        var count = Math.Clamp(MaxVisibleCharacters, 0, CharacterCount);
        if (count == 0)
            return;

        // In half steps, so that a label that pops or pulses is not drawn anew on every frame.
        var enlargement = brush.NodeScale <= 1.15f ? 1 : MathF.Ceiling(brush.NodeScale * 2) / 2;
        var look = new TextLook(
            Font.Typeface,
            Material,
            Color.WithAlpha(1),
            TagTint.WithAlpha(1),
            Tint.WithAlpha(1),
            count,
            brush.PixelScale * enlargement
        );
        picture.Draw(brush, block, look, color.A);
    }

    private void Place()
    {
        var leastScale = MinFontSize > 0 ? Math.Min(1, MinFontSize / FontSize) : 1;
        var frame = new TextFrame(UiNode.Size, Alignment, Wraps, LineHeight, leastScale);
        if (placedIn == frame)
            return;

        Block.Place(frame);
        placedIn = frame;
        picture.Invalidate();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        isRead = false;
        placedIn = null;
        MarkShown();
        if (IsRunning)
            Layout.MarkChanged(UiNode);
    }
}
