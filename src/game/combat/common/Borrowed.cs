namespace Varnholt.Combat;

/// <summary>
/// Scratch lists for the length of a <c>using</c> scope. Casts nest (a death can cast inside a cast), so the rules
/// never keep a scratch list in a static field.
/// </summary>
internal static class Borrowed
{
    public static Loan<T> List<T>(out List<T> list)
    {
        list = ListPool<T>.Get(0);
        return new Loan<T>(list);
    }

    /// <summary>A list that is filled with pooled points, which go back with it.</summary>
    public static PointLoan Points(out List<Point> points)
    {
        points = ListPool<Point>.Get(0);
        return new PointLoan(points);
    }

    /// <summary>Gives a list back to its pool.</summary>
    public readonly struct Loan<T>(List<T> list) : IDisposable
    {
        public void Dispose() => ListPool<T>.Release(list);
    }

    /// <summary>Gives a list and its points back to their pools.</summary>
    public readonly struct PointLoan(List<Point> points) : IDisposable
    {
        public void Dispose() => CombatHelper.CombatPointsRelease(points, bListPool: true);
    }
}
