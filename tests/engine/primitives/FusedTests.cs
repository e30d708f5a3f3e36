/*
 * Checks the engine's blends, transforms and matrix products in two ways. The named cases compare
 * single results with the nearest float to a sum done by hand. The long test runs edge values and
 * seeded random ones through each operation and compares every lane with the same formula written
 * out in MathF.FusedMultiplyAdd, and with the runtime's own result where the processor fuses. Both
 * compare bits, as a difference in the last place is what they are after.
 */
using System.Runtime.Intrinsics.X86;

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

    /// <summary>
    /// The first column carries the case: 0.1 × 0.9 + 0.2 × 0.3 + 12.3 × 0.7 + 5 = 13.76. It stands
    /// below the cases that use it, which works because their functions read it only when called,
    /// after the static fields are set.
    /// </summary>
    private static readonly Matrix4x4 Placement = new(0.9f, 0, 0, 0, 0.3f, 1, 0, 0, 0.7f, 0, 1, 0, 5, 0, 0, 1);

    /// <summary>
    /// Its first row is the point of the case before with a 1 behind it, so the product's M11 is
    /// the same sum, 13.76.
    /// </summary>
    private static readonly Matrix4x4 Row = new(0.1f, 0.2f, 12.3f, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);

    /// <summary>
    /// Only the names are handed to the theory; the test looks up the function and its value by
    /// name.
    /// </summary>
    public static TheoryData<string> Cases => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Comes_out_as_the_nearest_float(string name)
    {
        var (made, nearest) = cases[name];

        Assert.Equal(BitConverter.SingleToUInt32Bits(nearest), BitConverter.SingleToUInt32Bits(made()));
    }

    // Values where rounding is at its edges: both zeros, the ends of the range, numbers too small to be normal, and
    // numbers that are not. A share may lie outside the way, or be one of them too.
    private static readonly float[] Edges =
    [
        0,
        -0f,
        1,
        -1,
        0.1f,
        0.3f,
        2,
        16777217,
        1e20f,
        3e38f,
        -3e38f,
        float.MaxValue,
        float.MinValue,
        float.Epsilon,
        -float.Epsilon,
        1e-40f,
        -3e-39f,
        1.1754942e-38f,
        float.PositiveInfinity,
        float.NegativeInfinity,
        float.NaN,
    ];

    /// <summary>
    /// Shares that strain 1 - share: 1e-40 vanishes in it and leaves 1, 0.99999994 leaves about
    /// 6e-8, and those below 0 or above 1 turn one of the two weights negative.
    /// </summary>
    private static readonly float[] EdgeShares =
    [
        0,
        -0f,
        1,
        0.5f,
        0.3f,
        -0.5f,
        1.5f,
        0.99999994f,
        1e-40f,
        1e30f,
        float.NaN,
    ];

    /// <summary>
    /// A change to the order of the operands in an operation fails here even where the result is as
    /// exact, because which product is rounded first decides the last bit.
    /// </summary>
    [Fact]
    public void Each_lane_is_one_fused_multiply_add_in_the_order_of_the_runtime_s_own_and_gives_its_bits_where_it_fuses()
    {
        var random = new Random(7);
        // This asks for the x86 instruction. Where it is missing, the comparison with the runtime
        // is left out and the written-out formula alone decides.
        var fuses = Fma.IsSupported;
        // A third each: nearly any bit pattern, which takes in infinities and values that are not
        // numbers; ordinary numbers from -1000 to 1000; and the edge values. Next gives 31 bits,
        // so the sign is drawn apart and put on top.
        float Any() =>
            random.Next(3) switch
            {
                0 => BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31)),
                1 => (random.NextSingle() - 0.5f) * 2000,
                _ => Edges[random.Next(Edges.Length)],
            };
        // Half the shares are spread from -0.25 to 1.25, a little past both ends of the way.
        float AnyShare() =>
            random.Next(2) == 0 ? random.NextSingle() * 1.5f - 0.25f : EdgeShares[random.Next(EdgeShares.Length)];
        // The product with the share is rounded by itself; the product of from and 1 - share is
        // kept exact and rounded once, together with the sum.
        static float Lane(float from, float to, float share) => MathF.FusedMultiplyAdd(from, 1 - share, to * share);

        var ways = new List<(float From, float To, float Share)>();
        // Every edge value with every other and every share: 21 × 21 × 11 = 4851 ways, before the
        // 20,000 random ones.
        foreach (var from in Edges)
        foreach (var to in Edges)
        foreach (var share in EdgeShares)
            ways.Add((from, to, share));
        for (var index = 0; index < 20000; index++)
            ways.Add((Any(), Any(), AnyShare()));
        foreach (var (a, b, share) in ways)
        {
            // A second pair for the neighbouring lanes, so that a lane which takes its neighbour's
            // values shows up.
            var (c, d) = (Any(), Any());
            var where = $"from {a:R}, {c:R} to {b:R}, {d:R} by {share:R}";
            SameBits(where, [Fused.Blend(a, b, share)], [Lane(a, b, share)], fuses ? [float.Lerp(a, b, share)] : null);
            var (from2, to2) = (new Vector2(a, c), new Vector2(b, d));
            SameBits(
                where,
                Lanes(Fused.Blend(from2, to2, share)),
                [Lane(a, b, share), Lane(c, d, share)],
                fuses ? Lanes(Vector2.Lerp(from2, to2, share)) : null
            );
            // The pairs change places from one width to the next: the pair under test is in the
            // first lane of two, and in the second of three and of four.
            var (from3, to3) = (new Vector3(c, a, d), new Vector3(d, b, c));
            SameBits(
                where,
                Lanes(Fused.Blend(from3, to3, share)),
                [Lane(c, d, share), Lane(a, b, share), Lane(d, c, share)],
                fuses ? Lanes(Vector3.Lerp(from3, to3, share)) : null
            );
            // The last lane runs the way under test backwards, from b to a.
            var (from4, to4) = (new Vector4(c, a, d, b), new Vector4(d, b, c, a));
            SameBits(
                where,
                Lanes(Fused.Blend(from4, to4, share)),
                [Lane(c, d, share), Lane(a, b, share), Lane(d, c, share), Lane(b, a, share)],
                fuses ? Lanes(Vector4.Lerp(from4, to4, share)) : null
            );
        }

        for (var index = 0; index < 20000; index++)
        {
            var flat = new Matrix3x2(Any(), Any(), Any(), Any(), Any(), Any());
            var point = new Vector2(Any(), Any());
            var where = $"{point} by {flat}";
            // The product with X is rounded first and the one with Y fused onto it; the other way
            // round could differ in the last bit.
            float[] turned =
            [
                MathF.FusedMultiplyAdd(flat.M21, point.Y, flat.M11 * point.X),
                MathF.FusedMultiplyAdd(flat.M22, point.Y, flat.M12 * point.X),
            ];
            SameBits(
                where,
                Lanes(Fused.TransformNormal(point, flat)),
                turned,
                fuses ? Lanes(Vector2.TransformNormal(point, flat)) : null
            );
            // The shift is added by a plain sum, so this result is rounded once more after the
            // turned direction.
            SameBits(
                where,
                Lanes(Fused.Transform(point, flat)),
                [turned[0] + flat.M31, turned[1] + flat.M32],
                fuses ? Lanes(Vector2.Transform(point, flat)) : null
            );

            // All sixteen elements are random, though carrying a point uses three columns only;
            // the product below needs the fourth as well.
            var first = Placement4(Any);
            var second = Placement4(Any);
            var inSpace = new Vector3(Any(), Any(), Any());
            var carried = new float[3];
            // X is multiplied plainly, Y and then Z are fused on, and the fourth row is added last
            // by a plain sum, as the point's missing fourth part counts as 1.
            for (var column = 0; column < 3; column++)
                carried[column] =
                    MathF.FusedMultiplyAdd(
                        first[2, column],
                        inSpace.Z,
                        MathF.FusedMultiplyAdd(first[1, column], inSpace.Y, first[0, column] * inSpace.X)
                    ) + first[3, column];
            SameBits(
                $"{inSpace} by {first}",
                Lanes(Fused.Transform(inSpace, first)),
                carried,
                fuses ? Lanes(Vector3.Transform(inSpace, first)) : null
            );
            var product = new float[16];
            for (var row = 0; row < 4; row++)
            for (var column = 0; column < 4; column++)
            {
                // The first product is the only one rounded by itself; the three after it are
                // fused onto the sum in the order of the steps.
                var sum = second[0, column] * first[row, 0];
                for (var step = 1; step < 4; step++)
                    sum = MathF.FusedMultiplyAdd(second[step, column], first[row, step], sum);
                // Row by row, as Lanes lays a matrix out: row 2, column 1 is lane 9.
                product[row * 4 + column] = sum;
            }
            SameBits(
                $"{first} then {second}",
                Lanes(Fused.Multiply(first, second)),
                product,
                fuses ? Lanes(first * second) : null
            );
        }
    }

    private static Matrix4x4 Placement4(Func<float> any)
    {
        var placement = new Matrix4x4();
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
            placement[row, column] = any();
        return placement;
    }

    private static float[] Lanes(Vector2 value) => [value.X, value.Y];

    private static float[] Lanes(Vector3 value) => [value.X, value.Y, value.Z];

    private static float[] Lanes(Vector4 value) => [value.X, value.Y, value.Z, value.W];

    private static float[] Lanes(Matrix4x4 value)
    {
        var lanes = new float[16];
        // The reverse of the numbering used for the product: lane 9 is row 9 / 4 = 2, column 9 % 4
        // = 1.
        for (var index = 0; index < 16; index++)
            lanes[index] = value[index / 4, index % 4];
        return lanes;
    }

    // Bit for bit, but for which of its bits a value that is not a number carries: the instruction passes on one
    // operand's or another's as the registers fall.
    private static void SameBits(string where, float[] made, float[] lanes, float[]? runtime)
    {
        for (var lane = 0; lane < made.Length; lane++)
        {
            // The formula is checked before the runtime, so the message tells whether the result
            // itself is off or only differs from the runtime's.
            Assert.True(
                Same(made[lane], lanes[lane]),
                $"{where}, lane {lane}: {made[lane]:R}, fused alone {lanes[lane]:R}"
            );
            if (runtime is not null)
                Assert.True(
                    Same(made[lane], runtime[lane]),
                    $"{where}, lane {lane}: {made[lane]:R}, the runtime's {runtime[lane]:R}"
                );
        }
    }

    /// <summary>
    /// Comparing bits tells 0 from -0, which == takes for equal. The second half is needed because
    /// two values that are not numbers may differ in their bits and are unequal by == too.
    /// </summary>
    private static bool Same(float made, float expected) =>
        BitConverter.SingleToUInt32Bits(made) == BitConverter.SingleToUInt32Bits(expected)
        || (float.IsNaN(made) && float.IsNaN(expected));
}
