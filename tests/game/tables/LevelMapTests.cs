namespace Varnholt.Tests;

/// <summary>What each level is made of, and the rules of layout that keep it winnable.</summary>
public sealed class LevelMapTests
{
    private const int FirstFightingRow = 10;
    private const int RowsOfTheSquad = 6;
    private const int Columns = 5;

    public static TheoryData<string> Maps => [.. ChapterIndexTable.rows.Select(level => level.MapFile)];

    public static TheoryData<int> Levels => [.. ChapterIndexTable.rows.Select(level => level.ID)];

    // The counts of each level are its designer's to change; the test holds what any level needs to be played.
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_map_is_five_known_columns_with_a_foe_and_the_boss_its_level_calls_for(int id)
    {
        var level = ChapterIndexTable.rows.Single(row => row.ID == id);
        var board = new Board(level.MapFile);
        var bosses = board.Spawns.Where(spawn => spawn.Unit.Type == HeroRow.BossType);

        Assert.All(MapTable.Get(level.MapFile)!, row => Assert.Equal(Columns, row.Cols.Length));
        Assert.InRange(board.Height, FirstFightingRow + RowsOfTheSquad, int.MaxValue);
        Assert.All(board.Cells, cell => Assert.True(board.IsKnown(cell), $"{cell} holds {board[cell]}"));
        Assert.NotEmpty(board.Monsters.Concat(board.Spawns.Select(spawn => spawn.Cell)));
        // The first level shows a boss as well, though it is not marked as a boss level; no other level has one unmarked.
        var isFirst = level == ChapterIndexTable.rows[0];
        Assert.Equal(level.IsBoss == 1 || isFirst ? 1 : 0, bosses.Count());
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Nothing_stands_or_stirs_before_the_first_round(string name)
    {
        var board = new Board(name);

        Assert.DoesNotContain(board.Monsters.Concat(board.Obstacles), cell => cell.Y < FirstFightingRow);
        Assert.DoesNotContain(board.Spawns, spawn => spawn.TriggerRow < FirstFightingRow);
    }

    // The red line stops for good below a boss, so whatever lay beyond it could never be fought.
    [Theory]
    [MemberData(nameof(Maps))]
    public void A_boss_has_room_and_comes_last(string name)
    {
        var board = new Board(name);
        foreach (var boss in board.Spawns.Where(spawn => spawn.Unit.Type == HeroRow.BossType))
        {
            var court = board.Rows(boss.Cell.Y - RowsOfTheSquad, RowsOfTheSquad);

            Assert.InRange(boss.Cell.X, 0, Columns - boss.Unit.Width);
            Assert.InRange(boss.Cell.Y, FirstFightingRow, board.Height - boss.Unit.Height - 2);
            Assert.Equal([boss.Cell], board.Cells.Where(cell => cell.Y >= boss.Cell.Y && board[cell] != 0));
            Assert.DoesNotContain(board.Spawns, spawn => spawn.TriggerRow >= boss.Cell.Y);
            Assert.InRange(court.Count(board.IsBlockedForGood), 0, 5);
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_squad_always_finds_room_and_a_way_on(string name)
    {
        var board = new Board(name);

        Assert.DoesNotContain(
            Enumerable.Range(0, board.Height - 4),
            y => board.Rows(y, 5).Count(cell => !board.IsBlockedForGood(cell)) < 7
        );
        Assert.DoesNotContain(Enumerable.Range(0, board.Height), y => board.Rows(y, 1).All(board.IsObstacle));
        Assert.DoesNotContain(board.Monsters, cell => board.IsObstacle((cell.X, cell.Y - 1)));
    }

    // A monster that appears on the squad's last row holds the line until it is dead.
    [Theory]
    [MemberData(nameof(Maps))]
    public void Whoever_is_brought_in_can_be_got_at(string name)
    {
        var board = new Board(name);
        var holdingTheLine = board.Spawns.Where(spawn => spawn.Cell.Y <= spawn.TriggerRow - (RowsOfTheSquad - 1));

        Assert.DoesNotContain(board.Spawns, spawn => board.IsObstacle(spawn.Cell));
        foreach (var (x, y) in holdingTheLine.Select(spawn => spawn.Cell))
            Assert.DoesNotContain([(x - 1, y), (x + 1, y), (x, y + 1)], board.IsObstacle);
    }

    [Fact]
    public void In_level_1_2_the_new_mage_soon_has_something_to_hit()
    {
        var board = new Board("Map01020");
        var first = board.Monsters.MinBy(cell => cell.Y);

        Assert.Equal((2, 12), first);
        Assert.DoesNotContain(board.Obstacles, cell => cell.Y < first.Y);
    }

    [Fact]
    public void In_level_1_4_the_new_berserker_is_dragged_to_a_safe_cell_beside_a_tower()
    {
        var board = new Board("Map01040");

        Assert.Equal([(3, 11)], board.Cells.Where(cell => cell.Y <= 13 && board[cell] != 0));
        Assert.Equal(Code("t"), board[(3, 11)]);
    }

    [Fact]
    public void Row_ids_count_from_the_far_end_and_skip_in_one_map()
    {
        Assert.Equal(Enumerable.Range(1, 33), MapTable.Get("Map01010")!.Select(row => row.ID));
        Assert.Equal(
            [.. Enumerable.Range(1, 15), .. Enumerable.Range(24, 12)],
            MapTable.Get("Map01050")!.Select(row => row.ID)
        );
    }

    private static int Code(string symbol) => MapPicture.Read(symbol)[0].Cols[0];

    /// <summary>A unit of a map, its cell, and the row that sets it off.</summary>
    private sealed record Spawn(HeroRow Unit, (int X, int Y) Cell, int TriggerRow);

    /// <summary>A level's map, read for the rules to be checked on.</summary>
    private sealed class Board(string name)
    {
        private readonly IReadOnlyList<MapRow> rows = MapTable.Get(name)!;

        public int Height => rows.Count;
        public IEnumerable<(int X, int Y)> Cells => Rows(0, Height);
        public IEnumerable<(int X, int Y)> Monsters => Cells.Where(cell => HeroTable.Get(this[cell]) is not null);
        public IEnumerable<(int X, int Y)> Obstacles => Cells.Where(IsObstacle);

        public IEnumerable<Spawn> Spawns =>
            from cell in Cells
            join row in FreshMonsterTable.rows on this[cell] equals row.Group
            select new Spawn(
                HeroTable.Get(row.MonsterId)!,
                (cell.X + row.OffsetX, cell.Y + row.OffsetY),
                cell.Y + row.TriggerParam - 1
            );

        public int this[(int X, int Y) cell] => rows[Height - 1 - cell.Y].Cols.ElementAtOrDefault(cell.X);

        public IEnumerable<(int X, int Y)> Rows(int first, int count) =>
            Enumerable.Range(first * Columns, count * Columns).Select(index => (index % Columns, index / Columns));

        public bool IsObstacle((int X, int Y) cell) => ObstacleTable.Get(this[cell]) is not null;

        /// <summary>Empty, or a monster, an obstacle or a group of monsters brought in later.</summary>
        public bool IsKnown((int X, int Y) cell) =>
            this[cell] == 0
            || HeroTable.Get(this[cell]) is not null
            || IsObstacle(cell)
            || FreshMonsterTable.rows.Any(row => row.Group == this[cell]);

        public bool IsBlockedForGood((int X, int Y) cell) =>
            IsObstacle(cell) || this[cell] == Code("t") || this[cell] == Code("h");
    }
}
