namespace Varnholt.Combat;

/// <summary>The random source of the combat rules.</summary>
public static class CombatRandomUtils
{
    private static Random sRandom = new(Seeds.Next());

    /// <summary>Starts a new sequence. Every fight does, so that its luck depends on its seed alone.</summary>
    public static void Seed(int seed) => sRandom = new Random(seed);

    public static bool CheckSuccess(float chance) => chance >= 1 || sRandom.NextDouble() < chance;

    public static bool CheckSuccessPercent(float percent) => CheckSuccess(percent / 100);

    public static int Next(int maxValue) => sRandom.Next(maxValue);

    public static int Next(int minValue, int maxValue) => sRandom.Next(minValue, maxValue);

    /// <summary>A draw from 0 to 99.</summary>
    public static int NextPercent() => Next(0, 100);

    public static void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }
}
