/*
 * Lists the moves open to the player and carries out the chosen one on the board. Play passes a
 * move to Obey, which steps the whole squad, drags one hero or, for Stand, changes nothing. The
 * bits it returns tell Play who stepped, which decides whose attack is strengthened.
 */
namespace Varnholt.Playtest;

// The player's moves.
internal sealed partial class Forecast
{
    public void ListMoves(List<Move> moves)
    {
        moves.Clear();
        if (!IsLineHeld())
            moves.Add(new(Order.Forward));
        if (FuncUnlockData.Inst.StandButton)
            moves.Add(new(Order.Stand));
        moves.AddRange([new(Order.Left), new(Order.Right)]);

        for (var hero = 0; hero < heroCount; hero++)
        for (var y = RedLine; y >= LastRow && pieces[hero].IsAlive; y--)
        for (var x = 0; x < Columns; x++)
        {
            // Either hero of a pair could be dragged onto the other; one is enough.
            if (At(x, y) is var content && (content == Free || (IsHero(content) && content > hero)))
                moves.Add(Move.Drag(pieces[hero].Profile.Guid, x, y));
        }
    }

    /// <summary>Forward would be refused: the last row holds a monster, or a hero who cannot follow.</summary>
    public bool IsLineHeld()
    {
        foreach (ref readonly var monster in Monsters)
        {
            if (monster.IsAlive && monster.Y <= LastRow)
                return true;
        }
        foreach (ref readonly var hero in Heroes)
        {
            if (!hero.IsAlive || hero.Y > LastRow)
                continue;

            // Looks past the heroes in front, who would step too; what stands beyond the foremost
            // decides whether the column can move.
            var ahead = hero.Y + 1;
            while (IsHero(At(hero.X, ahead)))
                ahead++;
            if (At(hero.X, ahead) != Free)
                return true;
        }
        return false;
    }

    /// <returns>A bit for each hero who has taken a step with the squad.</returns>
    private int Obey(Move move)
    {
        switch (move.Button)
        {
            case Order.Forward:
                // Raised before the squad steps, because StepAll refuses cells beyond RedLine.
                // With lastLine 12, 11 becomes 12 and 12 stays; a line already past it is not
                // drawn back.
                RedLine = Math.Max(RedLine, Math.Min(RedLine + 1, lastLine));
                return StepAll(0, 1);
            case Order.Left:
                return StepAll(-1, 0);
            case Order.Right:
                return StepAll(1, 0);
            case null:
                Drag(move);
                break;
        }
        return 0;
    }

    // Those in front step first, and make room for the others.
    private int StepAll(int dx, int dy)
    {
        int stepped = 0,
            before;
        // Repeats until a pass moves nobody. Going left with hero 0 behind hero 1, the first pass
        // moves only hero 1, the second hero 0, and the third ends it. The bits keep anyone from
        // stepping twice.
        do
        {
            before = stepped;
            for (var index = 0; index < heroCount; index++)
            {
                ref var hero = ref pieces[index];
                var (x, y) = (hero.X + dx, hero.Y + dy);
                if (!hero.IsAlive || (stepped >> index & 1) != 0 || y > RedLine || At(x, y) != Free)
                    continue;

                Put(index, x, y);
                Heal(index, hero.Profile.HealedByAStep);
                stepped |= 1 << index;
            }
        } while (stepped != before);
        return stepped;
    }

    private void Drag(Move move)
    {
        var hero = 0;
        // Relies on the move naming a hero of this fight, as those from ListMoves do.
        while (pieces[hero].Profile.Guid != move.HeroGuid)
            hero++;

        var (fromX, fromY, partner) = (pieces[hero].X, pieces[hero].Y, At(move.X, move.Y));
        Put(hero, move.X, move.Y);
        if (IsHero(partner))
        {
            (pieces[partner].X, pieces[partner].Y) = (fromX, fromY);
            // Stamped directly, since Put would first free the partner's old cell, where the
            // dragged hero now stands. Both are in place before either lands.
            Stamp(partner, (sbyte)partner);
            Land(partner);
        }
        Land(hero);
    }

    private void Land(int hero)
    {
        if (pieces[hero] is { IsAlive: true, Profile.Whirl: { } whirl })
            Use(hero, whirl);
    }
}
