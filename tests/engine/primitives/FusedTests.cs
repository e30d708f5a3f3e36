namespace Engine.Tests;

using Engine.Animation.Clips;
using Engine.Primitives;

/// <summary>Blends and placements, rounded once on every processor.</summary>
public sealed class FusedTests
{
    // Each comes out a step away from the nearest float where the multiplies are rounded before the sums, as the
    // runtime's own do on a processor without a fused multiply-add.
    private static readonly Dictionary<string, (Func<float> Made, float Nearest)> cases = new()
    {
        ["three tenths of the way from 0.2 to 0.9"] = (() => Fused.Blend(0.2f, 0.9f, 0.3f), 0.41f),
        ["the same in the second lane of a pair"] = (
            () => Fused.Blend(new Vector2(0, 0.2f), new Vector2(1, 0.9f), 0.3f).Y,
            0.41f
        ),
        ["the same in the last lane of a triple"] = (
            () => Fused.Blend(new Vector3(0, 0, 0.2f), new Vector3(1, 1, 0.9f), 0.3f).Z,
            0.41f
        ),
        ["the same in the last lane of four"] = (
            () => Fused.Blend(new Vector4(0, 0, 0, 0.2f), new Vector4(1, 1, 1, 0.9f), 0.3f).W,
            0.41f
        ),
        ["a colour's blue on its way to another"] = (
            () => Color.Lerp(new Color(0, 0, 0.2f), new Color(1, 1, 0.9f), 0.3f).B,
            0.41f
        ),
        ["an animated property between two keys"] = (
            () => Pose.Lerp(Pose.Of(new Color(0, 0, 0, 0.2f)), Pose.Of(new Color(1, 1, 1, 0.9f)), 0.3f).Color.A,
            0.41f
        ),
        ["a flat point carried"] = (
            () => Fused.Transform(new Vector2(0.1f, 0.1f), new Matrix3x2(1.5f, 0, 7.9f, 0, 10, 0)).X,
            10.94f
        ),
        ["a flat direction carried"] = (
            () => Fused.TransformNormal(new Vector2(0.1f, 0.1f), new Matrix3x2(0.1f, 0, 0.9f, 0, 10, 0)).X,
            0.1f
        ),
        ["a point in space carried"] = (() => Fused.Transform(new Vector3(0.1f, 0.2f, 12.3f), Placement).X, 13.76f),
        ["two placements in space, one after the other"] = (() => Fused.Multiply(Row, Placement).M11, 13.76f),
    };

    private static readonly Matrix4x4 Placement = new(0.9f, 0, 0, 0, 0.3f, 1, 0, 0, 0.7f, 0, 1, 0, 5, 0, 0, 1);

    private static readonly Matrix4x4 Row = new(0.1f, 0.2f, 12.3f, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);

    public static TheoryData<string> Cases => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Comes_out_as_the_nearest_float(string name)
    {
        var (made, nearest) = cases[name];

        Assert.Equal(BitConverter.SingleToUInt32Bits(nearest), BitConverter.SingleToUInt32Bits(made()));
    }
}
