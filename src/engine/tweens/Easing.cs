/*
 * Turns linear progress into eased progress, and keeps no state. Evaluate settles the ends and the
 * linear case, then splits the ease into family and form by its enum value. The form decides how
 * the family's formula in In is mirrored or joined.
 */
namespace Engine.Tweens;

/// <summary>The easing curves. Each family is given by its "in" form; the other three are mirrored from it.</summary>
public static class Easing
{
    private const int FormsPerFamily = 4;

    /// <summary>The curve's value for a progress from 0 to 1; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        // Some formulas miss the ends: InExpo would give 2^-10, about 0.001, at 0.
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);

        // Needs the enum to list four forms per family, in the same order, from InQuad on: 6
        // places after it is form 2.
        var form = (ease - Ease.InQuad) % FormsPerFamily;
        var family = ease - form;
        return (Ease.InQuad + form) switch
        {
            Ease.InQuad => In(family, t),
            Ease.OutQuad => Out(family, t),
            Ease.InOutQuad => t < 0.5f ? In(family, 2 * t) / 2 : 0.5f + Out(family, 2 * t - 1) / 2,
            _ => t < 0.5f ? Out(family, 2 * t) / 2 : 0.5f + In(family, 2 * t - 1) / 2,
        };
    }

    private static float Out(Ease family, float t) => 1 - In(family, 1 - t);

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.InBounce => 1 - Bounce(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family)),
        };

    /// <summary>
    /// Parabolas that meet at height 1: t = 0.5 scales to 1.375, 0.125 short of centre 1.5, which
    /// gives 0.015625 + 0.75 = 0.765625.
    /// </summary>
    private static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
