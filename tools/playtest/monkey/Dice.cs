namespace Varnholt.Playtest;

/// <summary>The monkey's ways of leaving things to chance.</summary>
internal static class Dice
{
    public static bool OneIn(this Random dice, int times) => dice.Next(times) == 0;

    /// <summary>Any of the items; the default when there is none.</summary>
    public static T? Pick<T>(this Random dice, IReadOnlyList<T> items) =>
        items.Count == 0 ? default : items[dice.Next(items.Count)];

    public static Vector2 PointIn(this Random dice, Rect area) =>
        area.Min + area.Size * new Vector2(dice.NextSingle(), dice.NextSingle());
}
