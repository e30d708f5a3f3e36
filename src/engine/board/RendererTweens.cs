/*
 * Fades a renderer by tweening its own colour's alpha, leaving the colour's other channels and
 * BranchAlpha as they are.
 */
namespace Engine.Board;

using Engine.Primitives;
using Engine.Tweens;

/// <summary>Tweens of a board renderer's settings.</summary>
public static class RendererTweens
{
    public static Tween Alpha(Renderer renderer, float to, float seconds) =>
        Tweens.Change(renderer.Node, () => renderer.Alpha, to, seconds, Fused.Blend, alpha => renderer.Alpha = alpha);
}
