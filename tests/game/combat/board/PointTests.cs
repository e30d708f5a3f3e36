/*
 * Checks that Set ignores null and arrays of any length but two, and that the operators leave
 * their operands unchanged.
 */
namespace Varnholt.Tests;

/// <summary>The arithmetic and equality of cells.</summary>
public class PointTests
{
    [Theory]
    [InlineData(new[] { 4, 9 }, "(4,9)")]
    [InlineData(new[] { 4 }, "(1,2)")]
    [InlineData(new[] { 4, 9, 1 }, "(1,2)")]
    [InlineData(null, "(1,2)")]
    public void A_point_takes_only_an_array_of_two(int[]? values, string expected)
    {
        var point = new Point(1, 2);
        point.Set(values);
        Assert.Equal(expected, point.ToString());
    }

    [Fact]
    public void Arithmetic_makes_new_points_which_are_equal_by_value_but_not_as_objects()
    {
        Point left = new(1, 2),
            right = new(3, 5);
        Assert.Equal("(-2,-3) (4,7) (1,2) (3,5)", $"{left - right} {left + right} {left} {right}");
        Assert.True(left.Equals(left.Clone()));
        // The cast selects the Equals that takes an object, which tells a clone from its source
        // although the values agree.
        Assert.False(left.Equals((object)left.Clone()));
        Assert.False(left.Equals(null));
    }
}
