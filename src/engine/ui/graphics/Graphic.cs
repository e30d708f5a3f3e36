using SkiaSharp;

namespace Engine.Ui.Graphics;

using Engine.Primitives;
using Engine.Tweens;

/// <summary>Something that fills the rectangle of its node, and that the pointer can hit there.</summary>
public abstract class Graphic : UiComponent
{
    private Tween? fade;

    public Color Color
    {
        get;
        set => SetShown(ref field, value);
    } = Color.White;

    /// <summary>None draws it plainly.</summary>
    public Material? Material
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>Whether it stops the pointer, however transparent it is.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>
    /// Multiplies the colour. Controls show their state through it, so that the colour stays the game's.
    /// </summary>
    public Color Tint
    {
        get;
        private set => SetShown(ref field, value);
    } = Color.White;

    /// <summary>All that drawing may touch, in the node's space.</summary>
    internal virtual Rect DrawnRect => UiNode.Rect;

    /// <summary>Whether drawing it puts pixels down; a mere hit target does not.</summary>
    internal virtual bool Paints => true;

    public void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);

    /// <summary>Moves the tint to a colour in real time, in place of any fade under way.</summary>
    public void FadeTint(Color target, float seconds)
    {
        fade?.Cancel();
        if (seconds <= 0 || Tint == target || !IsRunning)
            Tint = target;
        else
            fade = Tweens.Change(null, () => Tint, target, seconds, Color.Lerp, tint => Tint = tint).InRealTime();
    }

    /// <param name="box">The node's rectangle in the brush's space.</param>
    /// <param name="color">The graphic's colour with its tint and the alpha of its groups.</param>
    internal abstract void Draw(Brush brush, SKRect box, Color color);
}
