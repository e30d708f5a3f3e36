/*
 * Packs a number, flag, pair, colour or sprite into one shape, so that channels and keys handle
 * them alike; no kind is recorded, so a pose must be read back as what it was made from.
 */
namespace Engine.Animation.Clips;

using Engine.Assets.Sprites;
using Engine.Primitives;

/// <summary>The value of any animated property: up to four numbers, or a sprite.</summary>
internal readonly record struct Pose(Vector4 Numbers, Sprite? Sprite = null)
{
    public float Number => Numbers.X;
    public bool Flag => Numbers.X != 0;
    public Vector2 Pair => new(Numbers.X, Numbers.Y);
    public Color Color => new(Numbers.X, Numbers.Y, Numbers.Z, Numbers.W);

    public static Pose Of(float number) => new(new Vector4(number, 0, 0, 0));

    public static Pose Of(bool flag) => Of(flag ? 1 : 0);

    public static Pose Of(Vector2 pair) => new(new Vector4(pair, 0, 0));

    public static Pose Of(Color color) => new(new Vector4(color.R, color.G, color.B, color.A));

    public static Pose Of(Sprite? sprite) => new(default, sprite);

    /// <summary>
    /// The result carries no sprite, whatever the two ends hold.
    /// </summary>
    public static Pose Lerp(Pose from, Pose to, float amount) => new(Fused.Blend(from.Numbers, to.Numbers, amount));
}
