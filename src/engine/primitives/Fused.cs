using System.Runtime.Intrinsics.Arm;
using System.Runtime.Intrinsics.X86;

namespace Engine.Primitives;

/// <summary>
/// Blends and placements that round the same on every processor. The runtime's own fuse a multiply and an add only where
/// the processor has the instruction and round twice elsewhere, so that a curve, a tween, a colour or a sprite's corner
/// would come out in other bits there. These always fuse, in the order the runtime does where it can, so that they
/// give the bits it gives there: one instruction each where the processor has it.
/// </summary>
public static class Fused
{
    // Where the processor cannot fuse a vector's lanes, the runtime fuses them one at a time at great cost; the
    // library's single fuse is quick there.
    private static bool VectorsFuse => Fma.IsSupported || AdvSimd.IsSupported;

    /// <summary>The value a share of the way from one value to another.</summary>
    public static float Blend(float from, float to, float share) => MathF.FusedMultiplyAdd(from, 1 - share, to * share);

    public static Vector2 Blend(Vector2 from, Vector2 to, float share) => Add(from, new Vector2(1 - share), to * share);

    public static Vector3 Blend(Vector3 from, Vector3 to, float share) => Add(from, new Vector3(1 - share), to * share);

    public static Vector4 Blend(Vector4 from, Vector4 to, float share) => Add(from, new Vector4(1 - share), to * share);

    /// <summary>A point carried by a flat placement.</summary>
    public static Vector2 Transform(Vector2 point, in Matrix3x2 matrix) =>
        TransformNormal(point, matrix) + matrix.Translation;

    /// <summary>A direction carried by a flat placement: its turn and scale, not its shift.</summary>
    public static Vector2 TransformNormal(Vector2 direction, in Matrix3x2 matrix) =>
        Add(
            new Vector2(matrix.M21, matrix.M22),
            new Vector2(direction.Y),
            new Vector2(matrix.M11, matrix.M12) * direction.X
        );

    /// <summary>A point carried by a placement in space.</summary>
    public static Vector3 Transform(Vector3 point, in Matrix4x4 matrix)
    {
        var carried = new Vector3(matrix.M11, matrix.M12, matrix.M13) * point.X;
        carried = Add(new Vector3(matrix.M21, matrix.M22, matrix.M23), new Vector3(point.Y), carried);
        carried = Add(new Vector3(matrix.M31, matrix.M32, matrix.M33), new Vector3(point.Z), carried);
        return carried + matrix.Translation;
    }

    /// <summary>The placement that applies the first and then the second.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 first, in Matrix4x4 second) =>
        Matrix4x4.Create(Row(first.X, second), Row(first.Y, second), Row(first.Z, second), Row(first.W, second));

    // One row of a product: the second's rows, weighed by the row's numbers, added from the first on.
    private static Vector4 Row(Vector4 row, in Matrix4x4 second)
    {
        var result = second.X * row.X;
        result = Add(second.Y, new Vector4(row.Y), result);
        result = Add(second.Z, new Vector4(row.Z), result);
        return Add(second.W, new Vector4(row.W), result);
    }

    private static Vector2 Add(Vector2 left, Vector2 right, Vector2 addend) =>
        VectorsFuse
            ? Vector2.FusedMultiplyAdd(left, right, addend)
            : new(MathF.FusedMultiplyAdd(left.X, right.X, addend.X), MathF.FusedMultiplyAdd(left.Y, right.Y, addend.Y));

    private static Vector3 Add(Vector3 left, Vector3 right, Vector3 addend) =>
        VectorsFuse
            ? Vector3.FusedMultiplyAdd(left, right, addend)
            : EachLane(new Vector4(left, 0), new Vector4(right, 0), new Vector4(addend, 0)).AsVector3();

    private static Vector4 Add(Vector4 left, Vector4 right, Vector4 addend) =>
        VectorsFuse ? Vector4.FusedMultiplyAdd(left, right, addend) : EachLane(left, right, addend);

    private static Vector4 EachLane(Vector4 left, Vector4 right, Vector4 addend) =>
        new(
            MathF.FusedMultiplyAdd(left.X, right.X, addend.X),
            MathF.FusedMultiplyAdd(left.Y, right.Y, addend.Y),
            MathF.FusedMultiplyAdd(left.Z, right.Z, addend.Z),
            MathF.FusedMultiplyAdd(left.W, right.W, addend.W)
        );
}
