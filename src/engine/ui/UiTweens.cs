namespace Engine.Ui;

using Engine.Primitives;
using Engine.Tweens;
using Engine.Ui.Canvas;
using Engine.Ui.Graphics;

/// <summary>Tweens of an interface node's settings.</summary>
public static class UiTweens
{
    /// <summary>Changes the node's <see cref="UiNode.SizeDelta"/>.</summary>
    public static Tween Resize(UiNode node, Vector2 to, float seconds) =>
        Tweens.Change(node, () => node.SizeDelta, to, seconds, Fused.Blend, value => node.SizeDelta = value);

    public static Tween Recolor(Graphic graphic, Color to, float seconds) =>
        Tweens.Change(graphic.Node, () => graphic.Color, to, seconds, Color.Lerp, value => graphic.Color = value);

    /// <summary>Changes the alpha of one graphic, not of those under it.</summary>
    public static Tween Fade(Graphic graphic, float to, float seconds) =>
        Tweens.Change(graphic.Node, () => graphic.Color.A, to, seconds, Fused.Blend, graphic.SetAlpha);

    public static Tween Fade(CanvasGroup group, float to, float seconds) =>
        Tweens.Change(group.Node, () => group.Alpha, to, seconds, Fused.Blend, value => group.Alpha = value);
}
