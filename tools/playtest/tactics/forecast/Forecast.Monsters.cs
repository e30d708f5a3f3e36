/*
 * Plays one monster's turn on the board held in pieces and cells. Play calls TakeTurn for each
 * living monster, which heals, drops the fire it has marked, or chooses an attack and, if that
 * fails, walks and tries once more. Walking goes through Put, so later monsters find the cells as
 * earlier ones left them.
 */
namespace Varnholt.Playtest;

// What the monsters do with their turn.
internal sealed partial class Forecast
{
    private const int Dragon = 300100;
    private const int Minotaur = 300200;
    private const int Summoner = 300300;
    private const int FireLord = 300400;

    private void TakeTurn(int monster)
    {
        ref readonly var unit = ref pieces[monster];
        if (unit.Profile.Attacks[0].Heals)
        {
            Use(monster, unit.Profile.Attacks[0]);
            return;
        }

        if (FindNearestHeroInSight(unit) is not { } prey)
            return;

        if (unit.Marks != 0)
        {
            DropFire(monster);
            return;
        }

        // Chosen once and used for both tries, because ChooseAttack stores LastSkill: a second
        // call after the walk could move a boss on to another skill.
        var attack = ChooseAttack(monster);
        if (!Use(monster, attack) && unit.Profile.Stride > 0 && Approach(monster, attack, pieces[prey]))
            Use(monster, attack);
    }

    // Of heroes equally near it goes for the one farthest back.
    private int? FindNearestHeroInSight(in Piece monster)
    {
        var (nearest, least) = (default(int?), int.MaxValue);
        for (var index = 0; index < heroCount; index++)
        {
            ref readonly var hero = ref pieces[index];
            if (!hero.IsAlive || monster.Profile.Sight.RankOf(monster, hero) == 0)
                continue;

            var (dx, dy) = (Math.Abs(hero.X - monster.X), Math.Abs(hero.Y - monster.Y));
            var steps = monster.Profile.Steps.Length > 4 ? Math.Max(dx, dy) : dx + dy;
            // Packs the order of preference into one number: fewest steps, lowest Y, smallest dx,
            // lowest X. This holds while Y is below 64. Two steps, Y 3, dx 1 and X 2 give (131 * 5
            // + 1) * 5 + 2 = 3282.
            var key = ((steps * 64 + hero.Y) * Columns + dx) * Columns + hero.X;
            if (key < least)
                (nearest, least) = (index, key);
        }
        return nearest;
    }

    private void DropFire(int monster)
    {
        // The ref shifts the stored Marks themselves, so they are spent when the loop ends and the
        // next turn is free for an attack. A mark of 18 means cell 17: column 2, row 3.
        for (ref var marks = ref pieces[monster].Marks; marks != 0; marks >>= 8)
        {
            if (cells[(byte)marks - 1] is var victim && IsHero(victim))
                Hurt(victim, pieces[monster].Profile.Power);
        }
    }

    private Attack ChooseAttack(int monster)
    {
        ref var unit = ref pieces[monster];
        var isHealthy = unit.Hp > unit.Profile.MaxHp / 2;
        // The arms read the old LastSkill before the new one is stored. For the summoner only 0 or
        // 1 is stored, without the 2 added below, so he keeps alternating when wounded.
        unit.LastSkill = unit.Profile.TabId switch
        {
            Dragon or Summoner => unit.LastSkill == 0 ? 1 : 0,
            Minotaur when isHealthy => 1,
            Minotaur => CanSweep(monster, skill: 0) ? 0 : 2,
            FireLord when CanSweep(monster, skill: 1) => 1,
            FireLord => isHealthy ? 0 : 2,
            _ => 0,
        };

        // The wounded summoner has a stronger form of each of his two skills.
        return unit.Profile.Attacks[unit.LastSkill + (unit.Profile.TabId == Summoner && !isHealthy ? 2 : 0)];
    }

    private bool CanSweep(int boss, int skill) =>
        pieces[boss].LastSkill != skill
        && FindTargets(boss, pieces[boss].Profile.Attacks[skill], stackalloc int[MostTargets]) > 0;

    /// <summary>
    /// Walks straight towards the nearest cell from which it could strike; false when it cannot stir.
    /// </summary>
    private bool Approach(int monster, Attack attack, in Piece prey)
    {
        ref readonly var unit = ref pieces[monster];
        var (seatX, seatY, least) = (unit.X, unit.Y, int.MaxValue);
        foreach (var (dx, dy) in attack.Area.Offsets)
        {
            var (x, y) = (prey.X - dx, prey.Y - dy);
            // Prefers the seat nearest in a straight line, then the lowest y, then the highest x.
            // If none fits, the seat remains its own cell and no step is taken.
            var key = (Squared(x - unit.X, y - unit.Y) * 64 + y) * Columns - x;
            if (key < least && Fits(monster, x, y))
                (seatX, seatY, least) = (x, y, key);
        }

        var steps = 0;
        while (steps < unit.Profile.Stride && StepTowards(monster, seatX, seatY))
            steps++;
        return steps > 0;
    }

    private bool StepTowards(int monster, int goalX, int goalY)
    {
        ref readonly var unit = ref pieces[monster];
        var (bestX, bestY) = (unit.X, unit.Y);
        foreach (var (dx, dy) in unit.Profile.Steps)
        {
            var (x, y) = (unit.X + dx, unit.Y + dy);
            // Only a strictly nearer cell will do, so the walk cannot circle; it stops where going
            // on would need a detour.
            if (Squared(x - goalX, y - goalY) < Squared(bestX - goalX, bestY - goalY) && Fits(monster, x, y))
                (bestX, bestY) = (x, y);
        }
        if ((bestX, bestY) == (unit.X, unit.Y))
            return false;

        Put(monster, bestX, bestY);
        return true;
    }

    private static int Squared(int dx, int dy) => dx * dx + dy * dy;

    private bool Fits(int piece, int x, int y)
    {
        for (var column = x; column < x + pieces[piece].Profile.Size; column++)
        {
            if (At(column, y) is var content && content != Free && content != piece)
                return false;
        }
        return true;
    }

    // They appear on the free cells nearest below the boss.
    private void Summon(int boss, int[] monsterIds)
    {
        // Counts down from column 0 of the boss's row: for row 9, cell 45, then 44, the last
        // column of row 8. Ids beyond the room left in pieces are dropped.
        var cell = pieces[boss].Y * Columns;
        foreach (var id in monsterIds.AsSpan(0, Math.Min(monsterIds.Length, pieces.Length - count)))
        {
            while (cells[cell] != Free)
                cell--;
            Add(new Piece(Profile.OfMonster(id), cell % Columns, cell / Columns, Profile.OfMonster(id).MaxHp));
        }
    }
}
