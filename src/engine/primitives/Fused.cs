namespace Engine.Primitives;

/// <summary>
/// Blends and placements that round the same on every processor. The runtime's own fuse a multiply and an add only where
/// the processor has the instruction and round twice elsewhere, so that a curve, a tween, a colour or a sprite's corner
/// would come out in other bits there. These always fuse, in the order the runtime does where it can, so that they
/// give the bits it gives there: one instruction each where the processor has it.
/// </summary>
public static class Fused
{
    /// <summary>The value a share of the way from one value to another.</summary>
    public static float Blend(float from, float to, float share) => MathF.FusedMultiplyAdd(from, 1 - share, to * share);

    public static Vector2 Blend(Vector2 from, Vector2 to, float share) =>
        Vector2.FusedMultiplyAdd(from, new Vector2(1 - share), to * share);

    public static Vector3 Blend(Vector3 from, Vector3 to, float share) =>
        Vector3.FusedMultiplyAdd(from, new Vector3(1 - share), to * share);

    public static Vector4 Blend(Vector4 from, Vector4 to, float share) =>
        Vector4.FusedMultiplyAdd(from, new Vector4(1 - share), to * share);

    /// <summary>A point carried by a flat placement.</summary>
    public static Vector2 Transform(Vector2 point, in Matrix3x2 matrix) =>
        TransformNormal(point, matrix) + matrix.Translation;

    /// <summary>A direction carried by a flat placement: its turn and scale, not its shift.</summary>
    public static Vector2 TransformNormal(Vector2 direction, in Matrix3x2 matrix) =>
        Vector2.FusedMultiplyAdd(
            new Vector2(matrix.M21, matrix.M22),
            new Vector2(direction.Y),
            new Vector2(matrix.M11, matrix.M12) * direction.X
        );

    /// <summary>A point carried by a placement in space.</summary>
    public static Vector3 Transform(Vector3 point, in Matrix4x4 matrix)
    {
        var carried = new Vector3(matrix.M11, matrix.M12, matrix.M13) * point.X;
        carried = Vector3.FusedMultiplyAdd(
            new Vector3(matrix.M21, matrix.M22, matrix.M23),
            new Vector3(point.Y),
            carried
        );
        carried = Vector3.FusedMultiplyAdd(
            new Vector3(matrix.M31, matrix.M32, matrix.M33),
            new Vector3(point.Z),
            carried
        );
        return carried + matrix.Translation;
    }

    /// <summary>The placement that applies the first and then the second.</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 first, in Matrix4x4 second)
    {
        var rows = (
            X: new Vector4(second.M11, second.M12, second.M13, second.M14),
            Y: new Vector4(second.M21, second.M22, second.M23, second.M24),
            Z: new Vector4(second.M31, second.M32, second.M33, second.M34),
            W: new Vector4(second.M41, second.M42, second.M43, second.M44)
        );
        return Matrix4x4.Create(
            Row(new Vector4(first.M11, first.M12, first.M13, first.M14)),
            Row(new Vector4(first.M21, first.M22, first.M23, first.M24)),
            Row(new Vector4(first.M31, first.M32, first.M33, first.M34)),
            Row(new Vector4(first.M41, first.M42, first.M43, first.M44))
        );

        Vector4 Row(Vector4 row)
        {
            var result = rows.X * row.X;
            result = Vector4.FusedMultiplyAdd(rows.Y, new Vector4(row.Y), result);
            result = Vector4.FusedMultiplyAdd(rows.Z, new Vector4(row.Z), result);
            return Vector4.FusedMultiplyAdd(rows.W, new Vector4(row.W), result);
        }
    }
}
