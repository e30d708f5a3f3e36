namespace Varnholt.Tests;

/// <summary>What each level is made of, and the rules of layout that keep it winnable.</summary>
public sealed class LevelMapTests
{
    private const int FirstFightingRow = 10;
    private const int RowsOfTheSquad = 6;
    private const int Columns = 5;

    public static TheoryData<string> Maps => [.. ChapterIndexTable.rows.Select(level => level.MapFile)];

    [Theory]
    [InlineData("Map01010", 33, "w:5 a:2 K1:1")]
    [InlineData("Map01020", 27, "w:5 a:4 %:4 W7:2 A6:3")]
    [InlineData("Map01030", 29, "a:3 t:7")]
    [InlineData("Map01040", 33, "a:8 t:5 %:6")]
    [InlineData("Map01050", 27, "w:5 a:3 %:3 K2:1")]
    [InlineData("Map02010", 41, "a:12 t:4 b:19")]
    [InlineData("Map02020", 40, "w:3 a:3 t:5 b:25 #:21")]
    [InlineData("Map02030", 38, "w:14 a:4 t:9 b:12 B1:2 B2:3")]
    [InlineData("Map02040", 29, "w:4 a:4 t:3 O:12 W1:8")]
    [InlineData("Map02050", 39, "w:6 a:9 t:6 b:6 #:14 O:44 B3:5")]
    [InlineData("Map02060", 38, "w:9 a:3 m:4 #:10")]
    [InlineData("Map02070", 38, "t:3 b:8 m:15 #:16 O:7")]
    [InlineData("Map02080", 32, "m:11 #:5 O:5")]
    [InlineData("Map02090", 40, "w:13 a:5 t:16 b:16 #:15 W3:3 A2:5 B6:2")]
    [InlineData("Map02100", 32, "b:5 m:5 #:12 O:3 K3:1")]
    [InlineData("Map03010", 31, "c:11 C1:1")]
    [InlineData("Map03020", 34, "t:8 c:14 #:6")]
    [InlineData("Map03030", 34, "w:5 a:7 b:4 c:14")]
    [InlineData("Map03040", 34, "w:4 a:10 t:2 m:16 #:2")]
    [InlineData("Map03050", 39, "w:5 a:8 t:4 b:12 m:9 c:2")]
    [InlineData("Map03060", 31, "w:3 a:8 c:13")]
    [InlineData("Map03070", 33, "w:13 a:7 h:10")]
    [InlineData("Map03080", 32, "t:3 c:5 h:8")]
    [InlineData("Map03090", 32, "w:4 a:2 t:5 m:5 h:7 O:17")]
    [InlineData("Map03100", 39, "#:3 W1:5 A3:3 C3:3 B7:2 B8:2 A4:2 A5:2 M3:2 C4:2 B9:3 W6:3")]
    [InlineData("Map03110", 34, "t:5 c:12 h:11")]
    [InlineData("Map03120", 40, "w:3 a:6 b:9 m:5 c:4")]
    [InlineData("Map03130", 38, "w:9 a:11 t:10 b:10 m:10 c:10 h:10")]
    [InlineData("Map03140", 33, "w:3 t:3 b:4 c:4 h:11 #:11 O:10")]
    [InlineData("Map03150", 30, "c:2 h:3 #:1 C5:2 H1:3 K4:1")]
    [InlineData("Map04010", 31, "c:9 C1:1")]
    public void A_map_has_its_length_and_its_cast(string name, int rows, string cast)
    {
        var board = new Board(name);
        var expected = cast.Split(' ')
            .Select(entry => entry.Split(':'))
            .SelectMany(entry => Enumerable.Repeat(Code(entry[0]), int.Parse(entry[1])));

        Assert.Equal(rows, board.Height);
        Assert.All(MapTable.Get(name)!, row => Assert.Equal(Columns, row.Cols.Length));
        Assert.Equal(expected.Order(), board.Cells.Select(cell => board[cell]).Where(code => code != 0).Order());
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

        public bool IsBlockedForGood((int X, int Y) cell) =>
            IsObstacle(cell) || this[cell] == Code("t") || this[cell] == Code("h");
    }
}
