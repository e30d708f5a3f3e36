/*
 * Pins MathUtils to exact figures at the points where halves, signs, single precision and unsigned
 * wrapping decide the result.
 */
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>Rounding, shares and tolerance.</summary>
public class MathUtilsTests
{
    /// <summary>
    /// CeilToInt rounds halves up and is no ceiling: 2.2 gives 2. In single precision 0.49999997 +
    /// 0.5 is already 1, hence the 1 in the last row.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 2, 2, 2)]
    [InlineData(2.5f, 2, 3, 2)]
    [InlineData(3.5f, 3, 4, 4)]
    [InlineData(-2.5f, -3, -2, -2)]
    [InlineData(0.49999997f, 0, 1, 0)]
    public void Each_rounding_has_its_own_rule(float value, int floor, int halfUp, int halfEven) =>
        Assert.Equal(
            (floor, halfUp, halfEven),
            (MathUtils.FloorToInt(value), MathUtils.CeilToInt(value), MathUtils.RoundToInt(value))
        );

    /// <summary>
    /// 50% of 7 is 3.5, cut to 3. In double precision 0.7f% of 1000 falls just short of 7 and would
    /// be cut to 6.
    /// </summary>
    [Theory]
    [InlineData(7, 50, 3)]
    [InlineData(-7, 50, -3)]
    [InlineData(1000, 0.7f, 7)]
    public void A_share_is_taken_in_single_precision_and_cut_towards_zero(int whole, float percent, int share)
    {
        Assert.Equal(share, MathUtils.ApplyPercentage(whole, percent));
        Assert.Equal(whole + share, MathUtils.AddPercentage(whole, percent));
    }

    [Fact]
    public void An_unsigned_share_wraps_but_an_unsigned_rounding_overflows()
    {
        // The share of -50 wraps to 4,294,967,246, and adding it to 100 wraps back to 50.
        Assert.Equal(50u, MathUtils.AddPercentage(100u, -50));
        Assert.Throws<OverflowException>(() => MathUtils.FloorToUInt(-0.5f));
    }

    /// <summary>
    /// A gap of 0.5 passes near 1000, where the allowance is about 1, but not near 1, where it is
    /// about 0.001.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000.5f, 0.001f, true)]
    [InlineData(1, 1.5f, 0.001f, false)]
    [InlineData(0, 1e-30f, 0.1f, false)]
    [InlineData(float.NaN, float.NaN, 1, false)]
    public void The_tolerance_is_relative(float a, float b, float epsilon, bool equal) =>
        Assert.Equal(equal, MathUtils.ApproximatelyEqual(a, b, epsilon));
}
