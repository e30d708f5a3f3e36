using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>
/// A fight as a practised player carries it in his head: small enough to copy and play on thousands of times for one
/// move. It leaves out luck, burning and whatever has not appeared yet, and only guesses at a monster's path. That is
/// no harm, since it is read anew from the real fight before every move.
/// </summary>
internal sealed partial class Forecast
{
    private const int Columns = 5;
    private const int RowsBehindTheLine = 5;
    private const int RowsInView = 10;
    private const int RoomForSummons = 12;

    // A cell holds one of these, or the index of the piece on it.
    private const sbyte Free = -1;
    private const sbyte Pit = -2;
    private const sbyte Cover = -3;

    // The heroes, then the monsters, each camp in its turn order.
    private readonly Piece[] pieces;
    private readonly sbyte[] cells;
    private readonly int heroCount;
    private readonly int lastLine;
    private readonly bool isMoreToCome;
    private int count;

    public Forecast(CombatContext fight)
    {
        RedLine = fight.Map.RedLine;
        lastLine = (fight.EntityManager.MonsterMgr.BigBoss?.CellY ?? fight.Map.Height) - 1;
        heroCount = fight.HeroEntitiesList.Count;
        var inView = fight
            .MonsterEntitiesList.Where(unit => unit.IsAlive && unit.CellY <= RedLine + RowsInView)
            .ToList();
        isMoreToCome = fight.AliveMonsterCount > inView.Count;

        pieces = new Piece[heroCount + inView.Count + RoomForSummons];
        cells = [.. Enumerable.Repeat(Free, Columns * fight.Map.Height)];
        foreach (var obstacle in fight.ObstacleEntitiesDic.Values.Where(obstacle => obstacle.IsAlive))
            cells[obstacle.CellY * Columns + obstacle.CellX] = obstacle.IsBlockSpell ? Cover : Pit;
        foreach (var hero in fight.HeroEntitiesList)
            Add(new Piece(new Profile(hero), hero.CellX, hero.CellY, hero.GetCurHp));
        inView.ForEach(monster => Add(Read(monster)));
    }

    private Forecast(Forecast other)
    {
        (pieces, cells) = (new Piece[other.pieces.Length], new sbyte[other.cells.Length]);
        (heroCount, lastLine, isMoreToCome) = (other.heroCount, other.lastLine, other.isMoreToCome);
    }

    public int RedLine { get; private set; }
    public ReadOnlySpan<Piece> Heroes => pieces.AsSpan(0, heroCount);
    public ReadOnlySpan<Piece> Monsters => pieces.AsSpan(heroCount..count);

    public bool IsWon
    {
        get
        {
            foreach (ref readonly var monster in Monsters)
            {
                if (monster.IsAlive)
                    return false;
            }
            return !isMoreToCome;
        }
    }

    private int LastRow => RedLine - RowsBehindTheLine;

    public Forecast Copy() => new Forecast(this).Become(this);

    /// <summary>Takes over the state of another forecast of the same fight.</summary>
    public Forecast Become(Forecast other)
    {
        (RedLine, count) = (other.RedLine, other.count);
        Array.Copy(other.pieces, pieces, count);
        Array.Copy(other.cells, cells, cells.Length);
        return this;
    }

    /// <summary>Makes one of the moves that <see cref="ListMoves"/> gives, and plays its round.</summary>
    public Forecast Play(Move move)
    {
        var stepped = Obey(move);
        for (var hero = 0; hero < heroCount; hero++)
        {
            if (pieces[hero] is { IsAlive: true, Profile: var profile })
                Use(hero, profile.Attacks[0], profile.IsStrongerAfterAStep && (stepped >> hero & 1) != 0 ? 2 : 1);
        }
        for (int monster = heroCount, present = count; monster < present; monster++)
        {
            if (pieces[monster].IsAlive)
                TakeTurn(monster);
        }
        return this;
    }

    private static Piece Read(MonsterBody monster) =>
        new(Profile.OfMonster(monster.TabId), monster.CellX, monster.CellY, monster.GetCurHp)
        {
            Marks = monster.Spells.GetLockPoints().Aggregate(0u, (marks, cell) => WithMark(marks, cell.x, cell.y)),
            LastSkill = monster.PatrolAbility.SpellIndex,
        };

    private static uint WithMark(uint marks, int x, int y) => marks << 8 | (uint)(y * Columns + x + 1);

    /// <summary>What is on a cell. Off the board there is nothing to stand on and nothing to hit.</summary>
    private int At(int x, int y) =>
        x is >= 0 and < Columns && y >= 0 && y * Columns < cells.Length ? cells[y * Columns + x] : Pit;

    private bool IsHero(int content) => content >= 0 && content < heroCount;

    private void Add(Piece piece)
    {
        pieces[count] = piece;
        if (piece.IsAlive)
            Stamp(count, (sbyte)count);
        count++;
    }

    private void Put(int piece, int x, int y)
    {
        Stamp(piece, Free);
        (pieces[piece].X, pieces[piece].Y) = (x, y);
        Stamp(piece, (sbyte)piece);
    }

    private void Stamp(int piece, sbyte content)
    {
        ref var unit = ref pieces[piece];
        for (var y = unit.Y; y < unit.Y + unit.Profile.Size; y++)
        for (var x = unit.X; x < unit.X + unit.Profile.Size; x++)
            cells[y * Columns + x] = content;
    }
}
