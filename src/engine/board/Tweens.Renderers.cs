/*
 * Fades a renderer through its Alpha property, blending with float.Lerp.
 */
namespace Engine;

public static partial class Tweens
{
    public static Tween Alpha(Renderer renderer, float to, float seconds) =>
        Change(renderer.Node, () => renderer.Alpha, to, seconds, float.Lerp, alpha => renderer.Alpha = alpha);
}
