using static Varnholt.Playtest.HeroIds;

namespace Varnholt.Playtest;

/// <summary>Who goes into a level, and where: blades and bolts on the red line, the others behind them.</summary>
public static class Lineup
{
    // In the order of choice, for the levels that admit only a few.
    private static readonly Post[] Posts =
    [
        new(Archer, X: 3, Y: 6),
        new(Warrior, X: 1, Y: 7),
        new(Berserker, X: 3, Y: 7),
        new(Mage, X: 2, Y: 6),
        new(Arbalester, X: 2, Y: 7),
        new(Pastor, X: 1, Y: 6),
    ];

    public static Post[] For(ChapterIndexRow level) =>
        [.. Posts.Where(post => HeroData.Inst.IsOwnHero(post.HeroId)).Take(level.AttMaxCount)];

    /// <summary>A hero's table id and its cell at the start.</summary>
    public readonly record struct Post(int HeroId, int X, int Y);
}
