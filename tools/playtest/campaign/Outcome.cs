using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>How one fight went. A fight that is lost, or given up, has no stars.</summary>
public sealed record Outcome(int Stars, int Rounds, int Deaths)
{
    /// <summary>A fight that has taken this long has come to a standstill, and is given up.</summary>
    public const int MostRounds = 150;

    public bool IsWon => Stars > 0;

    /// <summary>The outcome of the open fight, once all its rounds have been shown.</summary>
    public static Outcome Of(CombatContext fight, ChapterIndexRow level)
    {
        var isWon = fight.IsOver && fight.HeroEntitiesList.Any(hero => hero.IsAlive);
        var stars = isWon ? new CombatBallance().GetStar(level.ID, succ: true) : 0;
        return new Outcome(stars, fight.RoundCount, CombatBallance.GetDeadEntityCount());
    }
}
