/*
 * Supplies stateless number helpers for float, int, uint and long. The integer percentage
 * overloads all lead to the single-precision one and then drop the fraction, and ApplyPercentage
 * and AddPercentage build on them, so a change to that one formula reaches every type. The
 * CompareWith extensions settle equality themselves and leave the ordering operators to a shared
 * generic helper.
 */
namespace TavrelFramework;

/// <summary>
/// Rounding, comparisons, bits and percentages. Every figure in a fight depends on these exact rules.
/// </summary>
public static class MathUtils
{
    private const float SmallestNormalFloat = 1.1754944e-38f;

    /// <summary>The nearest integer, halves upward: despite the name, 2.2 gives 2.</summary>
    public static int CeilToInt(float value) => FloorToInt(value + 0.5f);

    /// <inheritdoc cref="CeilToInt"/>
    public static uint CeilToUInt(float value) => FloorToUInt(value + 0.5f);

    /// <summary>
    /// Goes down, not toward zero: -1.5 gives -2. Throws OverflowException for NaN and for a result
    /// that does not fit an int.
    /// </summary>
    public static int FloorToInt(float value) => Convert.ToInt32(Math.Floor(value));

    public static uint FloorToUInt(float value) => Convert.ToUInt32(Math.Floor(value));

    /// <summary>The nearest integer, halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => Convert.ToInt32(Math.Round(value));

    /// <inheritdoc cref="RoundToInt"/>
    public static uint RoundToUInt(float value) => Convert.ToUInt32(Math.Round(value));

    public static float TimeMsToS(int time) => time / 1000f;

    /// <summary>Compares with a tolerance that is relative to the size of the numbers.</summary>
    public static bool ApproximatelyEqual(float a, float b, float epsilon)
    {
        // Also settles two equal infinities, whose difference would be NaN.
        if (a == b)
            return true;

        var difference = Math.Abs(a - b);
        // Beside a zero the relative difference is 1 whatever the other number is, so a tiny
        // absolute bound takes over.
        if (a == 0 || b == 0 || difference < SmallestNormalFloat)
            return difference < epsilon * SmallestNormalFloat;
        // 100 against 101 gives 1 / 201, about 0.005: equal for an epsilon of 0.01, not for 0.001.
        // The cap keeps an overflowing sum from becoming infinity, which would turn the quotient
        // into 0.
        return difference / Math.Min(Math.Abs(a) + Math.Abs(b), float.MaxValue) < epsilon;
    }

    /// <summary>
    /// float.Epsilon is the smallest positive float, so Equal allows ordinary values no rounding
    /// error; ApproximatelyEqual does.
    /// </summary>
    public static bool CompareWith(this float self, float other, ComparisonOperator comparison) =>
        comparison switch
        {
            ComparisonOperator.Equal => Math.Abs(self - other) <= float.Epsilon,
            ComparisonOperator.NotEqual => Math.Abs(self - other) > float.Epsilon,
            _ => CompareOrder(self, other, comparison),
        };

    public static bool CompareWith(this int self, int other, ComparisonOperator comparison) =>
        comparison switch
        {
            ComparisonOperator.Equal => self == other,
            ComparisonOperator.NotEqual => self != other,
            _ => CompareOrder(self, other, comparison),
        };

    /// <summary>
    /// Tests against zero because bit 31 makes the masked value negative. The shift uses only the
    /// low five bits of the index, so 32 means bit 0.
    /// </summary>
    public static bool HasBit(int mask, int index) => (mask & (1 << index)) != 0;

    public static int SetBit(int mask, int index) => mask | (1 << index);

    public static int SetBit(int mask, int index, bool set) => set ? SetBit(mask, index) : mask & ~(1 << index);

    // Single precision on purpose: in double, 0.7 % of 1000 rounds down to 6.
    public static float CalculatePercentage(float baseValue, float percent) => baseValue * percent / 100f;

    /// <summary>
    /// The cast to float selects the overload above; without it the method would call itself. The
    /// fraction is cut toward zero: 10 % of 15 gives 1, and -10 % gives -1.
    /// </summary>
    public static int CalculatePercentage(int baseValue, float percent) =>
        (int)CalculatePercentage((float)baseValue, percent);

    /// <summary>A negative share wraps around, so that adding it subtracts.</summary>
    public static uint CalculatePercentage(uint baseValue, float percent) =>
        unchecked((uint)CalculatePercentage((long)baseValue, percent));

    public static long CalculatePercentage(long baseValue, float percent) =>
        (long)CalculatePercentage((float)baseValue, percent);

    /// <summary>
    /// Returns the share alone: 10 % of 200 is 20, where AddPercentage gives 220.
    /// </summary>
    public static float ApplyPercentage(float baseValue, float percent) => CalculatePercentage(baseValue, percent);

    public static int ApplyPercentage(int baseValue, float percent) => CalculatePercentage(baseValue, percent);

    public static uint ApplyPercentage(uint baseValue, float percent) => CalculatePercentage(baseValue, percent);

    public static long ApplyPercentage(long baseValue, float percent) => CalculatePercentage(baseValue, percent);

    public static float AddPercentage(float baseValue, float percent) =>
        baseValue + CalculatePercentage(baseValue, percent);

    public static int AddPercentage(int baseValue, float percent) =>
        baseValue + CalculatePercentage(baseValue, percent);

    /// <summary>
    /// With 100 and -10 the share is 4294967286 and the sum wraps round to 90, so this addition
    /// must stay unchecked.
    /// </summary>
    public static uint AddPercentage(uint baseValue, float percent) =>
        baseValue + CalculatePercentage(baseValue, percent);

    public static long AddPercentage(long baseValue, float percent) =>
        baseValue + CalculatePercentage(baseValue, percent);

    /// <summary>
    /// Unlike <see cref="Math.Clamp(int, int, int)"/> it accepts crossed bounds, and tests the lower first.
    /// </summary>
    public static T Clamp<T>(T val, T min, T max)
        where T : IComparable<T>
    {
        // With min 5 and max 3, a 4 gives 5 and a 6 gives 3.
        if (val.CompareTo(min) < 0)
            return min;
        return val.CompareTo(max) > 0 ? max : val;
    }

    /// <summary>
    /// Equal and NotEqual would throw here, so callers must handle them first.
    /// </summary>
    private static bool CompareOrder<T>(T self, T other, ComparisonOperator comparison)
        where T : IComparisonOperators<T, T, bool> =>
        comparison switch
        {
            ComparisonOperator.Less => self < other,
            ComparisonOperator.LessOrEqual => self <= other,
            ComparisonOperator.Greater => self > other,
            ComparisonOperator.GreaterOrEqual => self >= other,
            _ => throw new ArgumentOutOfRangeException(nameof(comparison), comparison, "Unknown comparison type!"),
        };
}
