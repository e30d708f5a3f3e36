/*
 * Plays out attacks on the forecast's own pieces and cells. Use finds the targets, works out the
 * power and picks one way to deal it; damage then ends in Hurt, which clears the dead from the
 * cells and sets off bombers. Explode calls Hurt again, so one blow can run through a chain.
 * Heroes hold the indexes below heroCount and monsters those from there on, and a cell's content
 * is such an index or a marker like Free or Cover.
 */
using Varnholt.Combat;

namespace Varnholt.Playtest;

// Who hits whom, and what comes of it.
internal sealed partial class Forecast
{
    private const int MostTargets = 8;

    /// <returns>Whether anybody was in reach.</returns>
    private bool Use(int user, Attack attack, int strength = 1)
    {
        Span<int> targets = stackalloc int[MostTargets];
        targets = targets[..FindTargets(user, attack, targets)];
        if (targets.IsEmpty)
            return false;

        // Multiplied before the division, which drops the fraction: a power of 33 at 150 percent
        // gives 4950 / 100 = 49.
        var power = pieces[user].Profile.Power * strength * attack.Percent / 100;
        // The first case that fits wins. A suicide only takes the user's own hit points here; the
        // blast comes from Hurt.
        if (attack.IsSuicide)
            Hurt(user, pieces[user].Hp);
        else if (attack.Summons.Length > 0)
            Summon(user, attack.Summons);
        else if (attack.PathType == eSpellPathType.MarkedCells)
            Mark(user, targets);
        else if (attack.PathType == eSpellPathType.Line)
            ShootAlongTheColumn(user, attack, power);
        else if (attack.Paths.Length > 0)
            BurnAlongPaths(user, attack, power);
        else
        {
            foreach (var target in targets)
                Hit(user, attack, target, power);
        }
        return true;
    }

    /// <summary>Fills in those that the attack would choose, the first choice first, and gives their number.</summary>
    private int FindTargets(int user, Attack attack, Span<int> targets)
    {
        Span<int> keys = stackalloc int[MostTargets];
        ref readonly var unit = ref pieces[user];
        // Healers look among their own side and attackers among the other: true == true and false
        // == false both mean the heroes.
        var (first, end) = IsHero(user) == attack.Heals ? (0, heroCount) : (heroCount, count);
        var found = 0;
        for (var index = first; index < end && found < MostTargets; index++)
        {
            ref readonly var other = ref pieces[index];
            // A unit at full health is no target for a healer, so healing with nobody wounded
            // counts as nobody in reach.
            if (!other.IsAlive || (attack.Heals && other.Hp == other.Profile.MaxHp))
                continue;
            if (attack.Area.RankOf(unit, other) is not (> 0 and var rank))
                continue;

            // The rank fits in a byte, so it only breaks ties: 12 hit points at rank 3 give 3075
            // and come before 13 at rank 1 with 3329.
            keys[found] = (attack.PrefersWeakest ? other.Hp : SquaredGap(unit, other)) * 256 + rank;
            targets[found++] = index;
        }
        // Sorts the targets along with their keys, lowest key first, so that the cut to
        // attack.Targets keeps the best choices.
        if (found > 1)
            keys[..found].Sort(targets[..found]);
        return Math.Min(found, attack.Targets);
    }

    private static int SquaredGap(in Piece from, in Piece to)
    {
        var dx = Gap(from.X, from.Profile.Size, to.X, to.Profile.Size);
        var dy = Gap(from.Y, from.Profile.Size, to.Y, to.Profile.Size);
        return dx * dx + dy * dy;

        static int Gap(int from, int fromSize, int to, int toSize) =>
            from < to ? to - (from + fromSize - 1) : from - (to + toSize - 1);
    }

    private void Hit(int user, Attack attack, int target, int power)
    {
        // Checked again here, because an earlier hit of the same attack may have set off a blast
        // that killed this target.
        if (!pieces[target].IsAlive || (attack.NeedsClearShot && IsCovered(pieces[user], pieces[target])))
            return;

        if (attack.Heals)
        {
            Heal(target, power);
            return;
        }

        Hurt(target, power);
        ref readonly var victim = ref pieces[target];
        // One row at a time, so a knock-back of 2 with only the first cell free moves the victim
        // by 1.
        for (var row = 0; row < attack.KnockBack && victim.IsAlive; row++)
        {
            if (victim.Y > LastRow && At(victim.X, victim.Y - 1) == Free)
                Put(target, victim.X, victim.Y - 1);
        }
        // The extra strike goes through Use and picks new targets, so it can repeat itself for as
        // long as it kills.
        if (!victim.IsAlive && pieces[user] is { IsAlive: true, Profile: { StrikesOnAfterAKill: true } profile })
            Use(user, profile.Attacks[0]);
    }

    /// <summary>
    /// Whether the line between the two middles crosses a bush or a stone. Touching a corner is no crossing.
    /// </summary>
    private bool IsCovered(in Piece from, in Piece to)
    {
        // In half cells, so that every middle is a whole number.
        var (fromX, fromY) = (2 * from.X + from.Profile.Size, 2 * from.Y + from.Profile.Size);
        var (toX, toY) = (2 * to.X + to.Profile.Size, 2 * to.Y + to.Profile.Size);
        var (dx, dy) = (toX - fromX, toY - fromY);
        for (var y = Math.Min(fromY, toY) / 2; y <= Math.Max(fromY, toY) / 2; y++)
        for (var x = Math.Min(fromX, toX) / 2; x <= Math.Max(fromX, toX) / 2; x++)
        {
            // The cross product measures how far the cell's middle lies from the line. From cell
            // (0, 0) to (2, 2), cell (1, 1) gives 0 < 8 and covers, while (1, 0) gives 8, which
            // only touches the corner.
            var aside = Math.Abs(dx * (2 * y + 1 - fromY) - dy * (2 * x + 1 - fromX));
            if (At(x, y) == Cover && aside < Math.Abs(dx) + Math.Abs(dy))
                return true;
        }
        return false;
    }

    private void ShootAlongTheColumn(int hero, Attack attack, int power)
    {
        // Each shot walks the path anew, so once the front monster is dead the next shot reaches
        // the one behind it.
        for (var shot = 0; shot < attack.Times && pieces[hero].IsAlive; shot++)
        {
            foreach (var (dx, dy) in attack.Paths[0].Offsets)
            {
                var content = At(pieces[hero].X + dx, pieces[hero].Y + dy);
                if (content >= heroCount)
                    Hurt(content, power);
                // Heroes and free cells let the shot pass; a monster or cover ends it. This relies
                // on offsets that run outward from the hero.
                if (content >= heroCount || content == Cover)
                    break;
            }
        }
    }

    private void BurnAlongPaths(int user, Attack attack, int power)
    {
        // One bit for each piece, so that a unit met on several cells or paths burns once. Damage
        // waits until the paths are walked, or a blast could change the cells on the way.
        var burnt = UInt128.Zero;
        foreach (var path in attack.Paths)
        foreach (var (dx, dy) in path.Offsets)
        {
            var content = At(pieces[user].X + dx, pieces[user].Y + dy);
            if (content == Cover)
                break;
            if (content >= 0 && IsHero(content) != IsHero(user))
                burnt |= UInt128.One << content;
        }
        // Takes the lowest bit and clears it: from binary 10100 come piece 2 and then piece 4.
        for (; burnt != 0; burnt &= burnt - 1)
            Hurt((int)UInt128.TrailingZeroCount(burnt), power);
    }

    /// <summary>
    /// Stores the cells where the heroes stand now, not the heroes, and deals no damage itself.
    /// </summary>
    private void Mark(int monster, ReadOnlySpan<int> heroes)
    {
        foreach (var hero in heroes)
            pieces[monster].Marks = WithMark(pieces[monster].Marks, pieces[hero].X, pieces[hero].Y);
    }

    private void Heal(int piece, int amount) =>
        pieces[piece].Hp = Math.Min(pieces[piece].Hp + amount, pieces[piece].Profile.MaxHp);

    private void Hurt(int piece, int damage)
    {
        ref var victim = ref pieces[piece];
        // Also ends chains of blasts: a bomber that is already dead cannot explode a second time.
        if (!victim.IsAlive)
            return;

        victim.Hp = Math.Max(victim.Hp - damage, 0);
        if (victim.IsAlive)
            return;

        // The cells are freed before the blast, so that it does not find the bomber in its own
        // place.
        Stamp(piece, Free);
        if (victim.Profile.Attacks[0].IsSuicide)
            Explode(victim);
    }

    /// <summary>
    /// Hits both sides alike with the bomber's plain power and clears cover from the area. Another
    /// bomber killed here explodes in turn through Hurt.
    /// </summary>
    private void Explode(in Piece bomber)
    {
        foreach (var (dx, dy) in bomber.Profile.Attacks[0].Area.Offsets)
        {
            var (x, y) = (bomber.X + dx, bomber.Y + dy);
            if (At(x, y) == Cover)
                cells[y * Columns + x] = Free;
            else if (At(x, y) is >= 0 and var victim)
                Hurt(victim, bomber.Profile.Power);
        }
    }
}
