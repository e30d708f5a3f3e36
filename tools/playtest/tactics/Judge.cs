/*
 * Turns a forecast board into one number, so that a Tactician can compare moves. The constructor
 * looks at the real fight once and fixes how far the squad can still gain ground and how much
 * caution the clock allows; Score then applies both to each board tried. A judge therefore belongs
 * to one decision and is made anew for the next.
 */
using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>
/// Says how good a board is, in hit points of damage dealt. It is careful with the heroes while the level's clock
/// allows, and grows bolder as the rounds run out.
/// </summary>
internal sealed class Judge
{
    private const float Victory = 3000;
    private const float Death = 2500;
    private const float MonsterKilled = 40;
    private const float BossKilled = 500;
    private const float RowGained = 70;
    private const float RowOfLag = 3;

    private const float LeastCaution = 0.3f;
    private const float MostCaution = 2;
    private const float CautionOfASpareRound = 0.15f;
    private const int RoundsWithoutAClock = 80;
    private const int RoundsInReserve = 4;

    private readonly int lastRow;
    private readonly float caution;

    public Judge(ChapterIndexRow level, CombatContext fight)
    {
        var monsters = fight.MonsterEntitiesList.Where(monster => monster.IsAlive).ToList();
        // While more monsters are to come the whole map counts; afterwards rows beyond the
        // farthest living monster earn nothing.
        lastRow = fight.FreshMonsterComponent.HasMonster ? fight.Map.Height : monsters.Max(monster => monster.CellY);

        var spareRounds = RoundLimit(level) - RoundsInReserve - fight.RoundCount - RoundsNeeded(level, fight, monsters);
        // Four spare rounds give 1 + 4 * 0.15 = 1.6, and two too few give 0.7. From about seven
        // spare rounds the upper limit of 2 holds.
        caution = Math.Clamp(1 + spareRounds * CautionOfASpareRound, LeastCaution, MostCaution);
    }

    public float Score(Forecast board)
    {
        var score = RowGained * Math.Min(board.RedLine, lastRow);
        // Caution scales wounds but not the fixed price of a death. A hero at 170 of 200 hit
        // points has a Worry of 15 + 60 = 75.
        foreach (ref readonly var hero in board.Heroes)
            score -= caution * Worry(hero) + (hero.IsAlive ? RowOfLag * (board.RedLine - hero.Y) : Death);
        // Only the living cost anything, so a kill wins back the whole Menace: 40 + 30 + 20 = 90
        // for a small monster with 30 hit points and a power of 20.
        foreach (ref readonly var monster in board.Monsters)
            score -= monster.IsAlive ? Menace(monster) : 0;
        return board.IsWon ? score + Victory : score;
    }

    // A wound weighs the more, the less is left.
    private static float Worry(in Piece hero) => 0.5f * (hero.Profile.MaxHp - hero.Hp) + 12_000f / (hero.Hp + 30);

    // A boss comes before what it summons, and of the others the hard hitters come first.
    private static float Menace(in Piece monster) =>
        monster.Profile.Size > 1
            ? BossKilled + 1.5f * monster.Hp
            : MonsterKilled + monster.Hp + Math.Min(monster.Profile.Power, 60);

    private static int RoundLimit(ChapterIndexRow level) =>
        level
            .ConditionIds.Select(id => StarConditionTable.dicRows[id])
            .FirstOrDefault(condition => condition.Type == (int)eStarConditionType.Round)
            ?.Param[0]
        ?? RoundsWithoutAClock;

    /// <summary>
    /// An estimate: one round for each row still to go, the monsters' hit points over the squad's
    /// summed power, half a round for each AliveCount, and 25 for a boss not yet there.
    /// </summary>
    private float RoundsNeeded(ChapterIndexRow level, CombatContext fight, List<MonsterBody> monsters)
    {
        const int RoundsForABoss = 25;
        const int RowsOfMargin = 4;
        var rows = Math.Max(0, Math.Min(lastRow, fight.Map.Height - RowsOfMargin) - fight.Map.RedLine);
        var squadPower = fight.HeroEntitiesList.Where(hero => hero.IsAlive).Sum(hero => hero.SpellPower);
        var fighting = (float)monsters.Sum(monster => monster.GetCurHp) / squadPower;
        var bossIsToCome = level.IsBoss > 0 && fight.EntityManager.MonsterMgr.BigBoss is null;
        return rows + fighting + fight.FreshMonsterComponent.AliveCount * 0.5f + (bossIsToCome ? RoundsForABoss : 0);
    }
}
