/*
 * Fights random battles on each level of ChapterIndexTable with the same six heroes and checks the
 * board after each operation. Play seeds the game and its own Random, places the heroes and lets
 * Operate choose one operation at a time. CheckUnits then holds the units against the cells they
 * use, and CheckCells holds the cells against the units. The story Play returns serves the replay
 * test, while Leftovers counts what closed fights leave in the global registries. Upgrades and
 * operations follow from the seed, so a failure can be repeated from its level and seed.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>Plays every level at random, and checks after each operation that the board still makes sense.</summary>
public sealed class RandomPlayTests : FightTest
{
    private const int OperationsPerFight = 150;

    // One upgrade from every line that does something.
    private static readonly int[] Upgrades =
    [
        1010130,
        1010210,
        1020110,
        1020230,
        1030110,
        1030230,
        1040130,
        1040210,
        1050230,
        1050310,
        1060130,
        1060210,
        2000130,
        2000230,
        2000330,
        2000430,
        2000510,
        2000610,
    ];

    public static TheoryData<int> Levels => [.. ChapterIndexTable.rows.Select(level => level.ID)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_board_stays_sound_and_a_closed_fight_leaves_nothing_behind(int level)
    {
        // The first fight only sets the baseline, so what it leaves registered is accepted; the
        // counts must be the same after three more fights.
        Play(level, seed: 1);
        var afterOneFight = Leftovers();
        for (var seed = 2; seed <= 4; seed++)
            Play(level, seed);
        Assert.Equal(afterOneFight, Leftovers());
    }

    [Fact]
    public void A_seed_plays_the_same_fight_again()
    {
        const int LevelWithMages = 101900;
        Assert.Equal(Play(LevelWithMages, seed: 5), Play(LevelWithMages, seed: 5));
    }

    private static (int, int, int) Leftovers() =>
        (
            Entity.Master.Entities.Values.Sum(registry => registry.Count),
            Entity.Master.AllComponents.Count,
            Spell.SpellAliveCount
        );

    private static List<string> Play(int level, int seed)
    {
        Seeds.StartFrom(seed);
        DropMod.Inst.Init();
        var random = new Random(seed);
        var fight = Fight.OnLevel(ChapterIndexTable.Get(level)!);
        // The places are W (1,7), B (2,7), X (3,7), M (1,6), A (2,6) and P (3,6). Next(4) falls
        // below the seed for about a quarter of the upgrades at seed 1, half at seed 2, and all
        // from seed 4 on.
        foreach (var (index, symbol) in new[] { "W", "B", "X", "M", "A", "P" }.Index())
            fight.Place(symbol, 1 + index % 3, 7 - index / 3, [.. Upgrades.Where(_ => random.Next(4) < seed)]);
        fight.Game.StartCombat();

        var story = new List<string>();
        for (var operation = 0; operation < OperationsPerFight && !fight.Context.IsOver; operation++)
        {
            fight.Play(() => Operate(fight, random));
            story.AddRange(fight.Story);
            CheckUnits(fight);
            CheckCells(fight);
        }

        story.AddRange(fight.Game.Drop.Statistics.Select(loot => loot.ToString()));
        Fight.Close();
        return story;
    }

    private static bool Operate(Fight fight, Random random)
    {
        var heroes = fight.Context.HeroEntitiesList;
        var living = heroes.Where(hero => hero.IsAlive).ToArray();
        // Needs a living hero: with none, Next(0) gives 0 and the index throws. Both picks may be
        // the same hero.
        var (one, other) = (living[random.Next(living.Length)], living[random.Next(living.Length)]);
        var fallen = heroes.FirstOrDefault(hero =>
            hero.IsDead && hero.CellY >= fight.RedLine - hero.SpaceBasedRedLineBack
        );
        // One draw from 0 to 9 picks the operation. With a fallen hero in reach, 0 to 4 revives
        // it, or moves all forward if that returns false. Without one, 0 to 3 moves forward and 4
        // takes a direction from 1 to 3.
        return random.Next(10) switch
        {
            < 5 when fallen is not null => fight.Game.ReLiveHero(fallen.Guid)
                || fight.Game.HeroAllMoveFoward(bCombat: true),
            < 4 => fight.Game.HeroAllMoveFoward(bCombat: true),
            < 5 => fight.Game.HeroAllMoveDirection((eMoveDirection)random.Next(1, 4), bCombat: true),
            < 8 => fight.Game.UpdateMapHero(one.Guid, random.Next(5), fight.RedLine - random.Next(6)),
            < 9 => fight.Game.SwapMapHero(one.Guid, other.Guid),
            _ => fight.Game.HeroAllWaitTurnRound(),
        };
    }

    private static void CheckUnits(Fight fight)
    {
        foreach (var unit in fight.Context.EntityManager.EntitysById.Values)
        {
            Assert.InRange(unit.GetCurHp, 0, unit.GetMaxHp);
            // The comparison binds tighter than the equality, so IsAlive is held against (GetCurHp
            // > 0).
            Assert.True(unit is ObstacleEntity || unit.IsAlive == unit.GetCurHp > 0);
            Assert.True(
                unit is not HeroBody { IsAlive: true }
                    || (unit.CellY <= fight.RedLine && unit.CellY >= fight.RedLine - 5)
            );
            foreach (var offset in unit.UseCellsBasedPos)
                Assert.Contains(unit, fight.Grid.GetCell(unit.CellX + offset.x, unit.CellY + offset.y)!.CombatEntitys);
        }
    }

    private static void CheckCells(Fight fight)
    {
        var cells = fight.Grid.Cells.SelectMany(column => column).ToList();
        var footprints = fight.Context.EntityManager.EntitysById.Values.Sum(unit => unit.UseCellsBasedPos.Count);
        // CheckUnits has already found each unit on its own cells, so equal totals leave no room
        // for a stale entry.
        Assert.Equal(footprints, cells.Sum(cell => cell.CombatEntitys.Count));

        // A boss claims only its bottom row and its left column.
        foreach (var cell in cells)
            Assert.InRange(
                cell.CombatEntitys.Count(unit => unit.IsAlive && (unit.CellX == cell.X || unit.CellY == cell.Y)),
                0,
                1
            );
    }
}
