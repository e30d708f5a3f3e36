/*
 * Checks the levels, their boards, the drops, the tutorial, the story and the texts against the
 * tables that they name, and puts what it finds in the list of faults. AuditCampaign turns the map
 * of each level into a Board and hands it to AuditBoard, which lays out units and obstacles and
 * then passes the same board on to AuditArrivals and AuditSeats. AuditTutorial builds boards of
 * its own, as one step can hold for a span of levels. Cells are counted in Board's coordinates,
 * where y 0 is the last row of the map and y grows toward the far end. The audits here pass each
 * other no results, so a row that one of them has faulted can come up again in the next, and
 * several tests let unknown ids through for that reason.
 */
using Varnholt.Combat;

namespace Varnholt.Playtest;

// The levels and their boards, the rewards, the items, the tutorial's cells and the texts that are shown.
public sealed partial class TableAudit
{
    /// <summary>
    /// A cell's code tells its kind by range alone: 1 to 9,999,999 is the id of a unit, 10,000,000
    /// to 19,999,999 an obstacle, and 20,000,000 or more a spawn group. A code of 0 or less is an
    /// empty cell.
    /// </summary>
    private const int FirstObstacleCode = 10_000_000;
    private const int FirstSpawnCode = 20_000_000;
    /// <summary>
    /// AuditSpawns faults any other trigger, and AuditArrivals works out rows for this one alone.
    /// </summary>
    private const int RedLineTrigger = 1;

    /// <summary>
    /// Goes through the spawn rows whether or not a map uses their group. AuditBoard looks the
    /// other way, from a code on a map to its group.
    /// </summary>
    private void AuditSpawns()
    {
        foreach (var spawn in FreshMonsterTable.rows)
        {
            Refer(spawn, nameof(spawn.MonsterId), Units, spawn.MonsterId);
            Expect(
                spawn,
                nameof(spawn.TriggerType),
                spawn.TriggerType == RedLineTrigger,
                $"{spawn.TriggerType} is no trigger but 1, the red line"
            );
        }
    }

    private void AuditCampaign()
    {
        foreach (var chapter in ChapterTable.rows)
        {
            Refer(chapter, nameof(chapter.StarBoxs), DropGroups, chapter.StarBoxs);
            // The two columns must be equally long: 3 counts for 2 boxes is a fault, and so is the
            // reverse.
            Expect(
                chapter,
                nameof(chapter.StarCounts),
                chapter.StarCounts.Length == chapter.StarBoxs.Length,
                $"{chapter.StarCounts.Length} counts for {chapter.StarBoxs.Length} boxes"
            );
        }
        foreach (var level in ChapterIndexTable.rows)
        {
            Refer(level, nameof(level.Chapter), Chapters, level.Chapter);
            Refer(level, nameof(level.NextLevel), Levels, level.NextLevel);
            Refer(level, nameof(level.ConditionIds), StarConditions, level.ConditionIds);
            Refer(level, nameof(level.FirstDropGroup), DropGroups, level.FirstDropGroup);
            // AuditSeats cannot catch this, because a board has room enough for 0 heroes or fewer.
            Expect(
                level,
                nameof(level.AttMaxCount),
                level.AttMaxCount > 0,
                $"{level.AttMaxCount} heroes is nobody to fight"
            );
            // A map that is not there and one without rows are the same fault. Board must not be
            // built from either, since its width is read from the first row.
            if (MapTable.Get(level.MapFile) is { Count: > 0 } rows)
                AuditBoard(level, new Board(level.MapFile, rows));
            else
                Fault(level, nameof(level.MapFile), $"\"{level.MapFile}\" is no level map with rows");
        }
        // The rows for these settings have to be in the table: they are read straight away, with
        // no test for null.
        var unlocks = InitGameTable.Get(InitGameType.LockLevelOrder)!;
        Refer(unlocks, nameof(unlocks.IntArrValue), Levels, unlocks.IntArrValue);
        var first = InitGameTable.Get(InitGameType.FirstLevel)!;
        Refer(first, nameof(first.IntValue), Levels, first.IntValue);
    }

    /// <summary>
    /// Walks the codes once and sorts each by its range. Spawn groups are looked up and counted,
    /// while units and obstacles are also laid out cell by cell, to find those that leave the board
    /// or overlap.
    /// </summary>
    private void AuditBoard(ChapterIndexRow level, Board board)
    {
        // Counts the units and the spawn codes, even those with an unknown id, so that a mistyped
        // id is not reported as an empty level as well.
        var foes = 0;
        // The far end is laid first, and a footprint that reaches over what stands already is refused.
        HashSet<(int X, int Y)> taken = [];
        foreach (var (x, y, code) in board.Codes())
        {
            var place = $"{board.Name}, row y {y}, column {x}";
            // This range must be tested first, because a spawn code is also above
            // FirstObstacleCode and would otherwise be looked up as an obstacle.
            if (code >= FirstSpawnCode)
            {
                foes++;
                if (SpawnGroups.Find(code) is null)
                    faults.Add($"{place}: {code} is in no group of {SpawnGroups.Name}");
                // A spawn code takes no room, so it has no footprint to lay and cannot clash with
                // what stands on the board.
                continue;
            }
            // Picks the table by the code's range and takes its size from there. An id without a
            // row gives null rather than a size of 0 by 0, which is how the tests below tell an
            // unknown id from a known one. The table's name goes along for the message.
            var (footprint, table) =
                code >= FirstObstacleCode
                    ? (
                        ObstacleTable.Get(code) is { } stone ? (stone.Width, stone.Height) : default((int, int)?),
                        Obstacles.Name
                    )
                    : (HeroTable.Get(code) is { } unit ? (unit.Width, unit.Height) : default((int, int)?), Units.Name);
            if (code < FirstObstacleCode)
                foes++;
            // The tests go from unknown to too large to overlapping, so a footprint is laid only
            // if it is known and fits. On a board 7 wide, a unit of width 2 fits at x 5, as 5 + 2
            // is 7, but not at x 6. ToList makes the filter run over the whole footprint, so all
            // its cells are marked as taken even when the first one clashes, and the message names
            // the first clash.
            if (footprint is not var (width, height))
                faults.Add($"{place}: {code} is in no row of {table}");
            else if (x + width > board.Width || y + height > board.Height)
                faults.Add($"{place}: {code} is {width} by {height} and does not fit on the board");
            else if (Footprint(x, y, width, height).Where(cell => !taken.Add(cell)).ToList() is [var over, ..])
                faults.Add($"{place}: {code} is {width} by {height} and reaches over {over}, which is taken");
        }
        if (foes == 0)
            Fault(level, nameof(level.MapFile), $"{board.Name} has nothing to fight");
        AuditArrivals(board);
        AuditSeats(level, board);
    }

    /// <summary>
    /// The code's own cell is the corner with the lowest x and y, and the footprint grows toward
    /// higher ones: 2 by 1 at (2, 3) covers (2, 3) and (3, 3). A width or height of 0 covers
    /// nothing.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Footprint(int x, int y, int width, int height)
    {
        for (var column = x; column < x + width; column++)
        for (var row = y; row < y + height; row++)
            yield return (column, row);
    }

    /// <summary>
    /// Once a boss is in, the red line stops for good below it, so a spawn that waits for a row beyond never comes,
    /// and the level can never be won.
    /// </summary>
    private void AuditArrivals(Board board)
    {
        // Makes one entry for each spawn cell and each row of its group. Row is the row that the
        // red line has to reach: from a cell at y 10, a TriggerParam of 1 waits for row 10 and one
        // of 3 for row 12. AtY is where the monster comes in, which OffsetY moves and TriggerParam
        // does not.
        var arrivals = (
            from cell in board.Codes()
            where cell.Code >= FirstSpawnCode
            from spawn in FreshMonsterTable.rows
            where spawn.Group == cell.Code && spawn.TriggerType == RedLineTrigger
            select (
                cell.X,
                cell.Y,
                cell.Code,
                Row: cell.Y + spawn.TriggerParam - 1,
                Unit: HeroTable.Get(spawn.MonsterId),
                AtY: cell.Y + spawn.OffsetY
            )
        ).ToList();
        // A monster without a row has a null Unit and counts as no boss here; AuditSpawns checks
        // its id.
        var bosses = arrivals.Where(arrival => arrival.Unit?.Type == HeroRow.BossType).ToList();
        if (bosses.Count == 0)
            return;
        // With several bosses the lowest one decides. If they come in at rows 12 and 20, the stop
        // is 12: a spawn that waits for row 11 still comes, and one that waits for row 12 is
        // faulted.
        var stop = bosses.Min(boss => boss.AtY);
        // Bosses are taken out first, so that they are not measured against their own stop. Except
        // compares the entries by value and also drops repeats, so two equal spawns from one cell
        // give one fault.
        foreach (var (x, y, code, row, _, _) in arrivals.Except(bosses).Where(arrival => arrival.Row >= stop))
            faults.Add(
                $"{board.Name}, row y {y}, column {x}: {code} waits for the red line at row y {row}, and it stops for good below the boss on row y {stop}"
            );
    }

    /// <summary>
    /// The heroes stand in a band of rows around the red line's first row. The level's seats must fit there, and the
    /// first fight seats the new squad on the cells that the initial settings give it.
    /// </summary>
    private void AuditSeats(ChapterIndexRow level, Board board)
    {
        var redLine = CombatConst.RedLineDefaultPos;
        var heroes = HeroTable.rows.Where(row => row.Type == HeroRow.HeroType).ToList();
        // Both ends are held to the board's rows, and To is itself part of the band: an UpRedLine
        // of 1 reaches the red line's own row and no further, hence the 1 taken off. Without any
        // heroes both reaches are 0, the band is empty and there is no room.
        var band = (
            From: Math.Max(0, redLine - heroes.Select(hero => hero.DownRedLine).DefaultIfEmpty().Min()),
            To: Math.Min(board.Height - 1, redLine + heroes.Select(hero => hero.UpRedLine).DefaultIfEmpty().Max() - 1)
        );
        // Counts one hero to a cell. Cells with a unit or an obstacle are left out, while a spawn
        // mark counts as room.
        var room = 0;
        for (var y = band.From; y <= band.To; y++)
        for (var x = 0; x < board.Width; x++)
            room += board.IsFree(x, y) ? 1 : 0;
        Expect(
            level,
            nameof(level.AttMaxCount),
            room >= level.AttMaxCount,
            $"{board.Name} has room for {room} of the {level.AttMaxCount} heroes in rows y {band.From} to {band.To}"
        );

        // The seats in the settings belong to the first level, so the other levels are done once
        // their room is counted.
        if (level.ID != InitGameHelper.GetInt(InitGameType.FirstLevel))
            return;
        var seats = InitGameTable.Get(InitGameType.Seat)!;
        Refer(seats, nameof(seats.IntArrValue), Units, seats.IntArrValue);
        // Exactly two numbers are read as x and y. A list of any other length puts the first seat
        // at (0, 0).
        var (firstX, seatY) = (
            InitGameHelper.GetIntArr(InitGameType.SeatInitPos) is [var sx, var sy] ? (sx, sy) : (0, 0)
        );
        // The index is taken before the empty seats are dropped, so each hero keeps its column.
        // With firstX 2 and a list of hero, 0, hero, the seats are at x 2 and x 4.
        foreach (var (offset, hero) in seats.IntArrValue.Index().Where(seat => seat.Item > 0))
        {
            var (x, y) = (firstX + offset, seatY);
            var unit = HeroTable.Get(hero);
            // An unknown hero passes, since its id is checked above and has no reach to measure.
            // With the red line at 5, a DownRedLine of 1 and an UpRedLine of 1 allow rows 4 and 5.
            var inBand = unit is null || (y >= redLine - unit.DownRedLine && y < redLine + unit.UpRedLine);
            // Contains has to come before IsFree, because the board's indexer fails for a row that
            // is not there.
            if (!board.Contains(x, y) || !inBand)
                Fault(
                    seats,
                    nameof(seats.IntArrValue),
                    $"the seat of {hero} at ({x}, {y}) is off {board.Name}'s rows for heroes"
                );
            else if (!board.IsFree(x, y))
                Fault(seats, nameof(seats.IntArrValue), $"the seat of {hero} at ({x}, {y}) is taken on {board.Name}");
        }
    }

    private void AuditDrops()
    {
        foreach (var drop in DropTable.rows)
        {
            // IsItem decides what ItemId means: 1 makes it an item, and any other value makes it
            // another drop group, which is rolled in turn.
            if (drop.IsItem == 1)
                Refer(drop, nameof(drop.ItemId), Items, drop.ItemId);
            else
                Refer(drop, nameof(drop.ItemId), DropGroups, drop.ItemId);
            // The Weight column holds either a plain weight or the id of a rate, and only an id
            // can be looked up.
            if (DropMod.IsRateId(drop.Weight))
                Refer(drop, nameof(drop.Weight), DropRates, drop.Weight);
            Expect(drop, nameof(drop.MinCount), drop.MinCount >= 0, $"{drop.MinCount} is below 0");
            // Equal counts are allowed and give a fixed number.
            Expect(
                drop,
                nameof(drop.MaxCount),
                drop.MaxCount >= drop.MinCount,
                $"{drop.MaxCount} is below the least count {drop.MinCount}"
            );
            // The search starts at the inner group with an empty set, so each row on a loop is
            // named. If group 5 holds 6 and 6 holds 5, both rows are faulted, and a group that
            // holds itself is found at the first test.
            if (drop.IsItem != 1 && LeadsTo(drop.ItemId, drop.DropId, []))
                Fault(drop, nameof(drop.ItemId), $"group {drop.ItemId} leads back to group {drop.DropId}");
        }
        foreach (var drop in MonsterDropTable.rows)
        {
            Expect(drop, nameof(drop.Rate), drop.Rate is >= 0 and <= 100, $"a chance of {drop.Rate} is not 0 to 100");
            Expect(drop, nameof(drop.DropCount), drop.DropCount >= 0, $"{drop.DropCount} is below 0");
            Refer(drop, nameof(drop.ChapterIndex), Levels, drop.ChapterIndex);
            Refer(drop, nameof(drop.DropId), DropGroups, drop.DropId);
            Refer(drop, nameof(drop.MonsterIds), Units, drop.MonsterIds);
        }
    }

    /// <summary>Whether rolling the group can come to roll the other: each roll of a group within a group multiplies.</summary>
    private static bool LeadsTo(int group, int target, HashSet<int> seen)
    {
        if (group == target)
            return true;
        // A group met before has been searched or is being searched now, so it can add nothing.
        // This also ends loops that miss the target, such as 6 to 7 and back to 6 in a search for
        // 5.
        if (!seen.Add(group))
            return false;
        // Follows the rows that lead to another group and passes over those that give an item. A
        // group without rows leads nowhere.
        foreach (var row in DropTable.rows)
            if (row.DropId == group && row.IsItem != 1 && LeadsTo(row.ItemId, target, seen))
                return true;
        return false;
    }

    private void AuditItems()
    {
        ItemTable.rows.ForEach(item => Refer(item, nameof(item.Source), ItemSources, item.Source));
        ItemGuideTable.rows.ForEach(source => Refer(source, nameof(source.Param), Levels, source.Param));
        var revive = InitGameTable.Get(InitGameType.ReviveItems)!;
        Refer(revive, nameof(revive.IntArrValue), Items, revive.IntArrValue);
        foreach (var type in (InitGameType[])[InitGameType.Heros, InitGameType.LockHeroOrder])
        {
            var heroes = InitGameTable.Get(type)!;
            Refer(heroes, nameof(heroes.IntArrValue), Units, heroes.IntArrValue);
        }
    }

    /// <summary>
    /// Whether a screen can show the item with its name: what a drop gives or a price asks for. The in-battle items
    /// are shown on the board only, by their icons.
    /// </summary>
    private static bool IsShown(ItemRow item) =>
        item.Type != ItemRow.BattleType
        && (
            IsGranted(item.ID)
            || HeroLevelUpTable.rows.Exists(step => step.CostItems.Contains(item.ID))
            || InitGameHelper.GetIntArr(InitGameType.ReviveItems).Contains(item.ID)
        );

    /// <summary>A tutorial step that puts a hero on a cell waits until the player does, so the cell must be there.</summary>
    private void AuditTutorial()
    {
        // A step whose GridPos has any other length names no cell and is passed over.
        foreach (var step in GuideTable.rows.Where(step => step.GridPos.Length == 2))
        {
            Refer(step, nameof(step.HeroId), Units, step.HeroId);
            var (x, y) = (step.GridPos[0], step.GridPos[1]);
            // The step has to work on each level from LevelMin to LevelMax, both included, so one
            // step can bring a fault for each of several boards.
            foreach (
                var level in ChapterIndexTable.rows.Where(level =>
                    level.ID >= step.LevelMin && level.ID <= step.LevelMax
                )
            )
            {
                // AuditCampaign names a map without rows already.
                if (MapTable.Get(level.MapFile) is not { Count: > 0 } rows)
                    continue;
                var board = new Board(level.MapFile, rows);
                // A step without a red line of its own is taken before the first round, where the heroes are seated.
                var redLine = step.RedLine > 0 ? step.RedLine : CombatConst.RedLineDefaultPos;
                var hero = HeroTable.Get(step.HeroId);
                // The same reach as for the seats, but around the step's own red line: at row 8,
                // with a DownRedLine of 2 and an UpRedLine of 1, the cell must be in rows 6 to 8.
                var inBand = hero is null || (y >= redLine - hero.DownRedLine && y < redLine + hero.UpRedLine);
                // The cell must be on the board before its code is read. Ahead of the first round
                // the map still shows where units stand, so any of them blocks the cell. For a
                // later red line the map no longer tells that, and obstacles alone are held
                // against the step.
                if (!board.Contains(x, y) || !inBand)
                    Fault(
                        step,
                        nameof(step.GridPos),
                        $"({x}, {y}) is off {board.Name}'s rows for heroes at red line {redLine}"
                    );
                else if (step.RedLine <= 0 && !board.IsFree(x, y))
                    Fault(step, nameof(step.GridPos), $"({x}, {y}) is taken on {board.Name}");
                else if (board.IsObstacle(x, y))
                    Fault(step, nameof(step.GridPos), $"({x}, {y}) holds an obstacle on {board.Name}");
            }
        }
    }

    /// <summary>A line of the story waits for a moment that carries its level or its monster, and is told by a unit or a side.</summary>
    private void AuditStory()
    {
        foreach (var line in PlotTable.rows)
        {
            switch ((PlotTriggerPoint)line.TriggerPoint)
            {
                case PlotTriggerPoint.MonsterBorth:
                    Refer(line, nameof(line.TriggerParam), Units, line.TriggerParam);
                    break;
                case PlotTriggerPoint.EnterdLobby or PlotTriggerPoint.BattleBegin or PlotTriggerPoint.BattleEnd:
                    Refer(line, nameof(line.TriggerParam), Levels, line.TriggerParam);
                    break;
                // TriggerParam is not checked here, since the moment decides whether it is a unit
                // or a level.
                default:
                    Fault(line, nameof(line.TriggerPoint), $"{line.TriggerPoint} is no moment of the story, 1 to 4");
                    break;
            }
            Refer(line, nameof(line.SaveParam), Levels, line.SaveParam);
            // Direction has two meanings: the id of the unit that speaks when IsBubble is above 0,
            // and otherwise the code of a side.
            if (line.IsBubble > 0)
                Refer(line, nameof(line.Direction), Units, line.Direction);
            else
                Expect(
                    line,
                    nameof(line.Direction),
                    line.Direction is PlotRow.Left or PlotRow.Right,
                    $"{line.Direction} is no side: {PlotRow.Left} left or {PlotRow.Right} right"
                );
        }
    }

    private void AuditTexts()
    {
        // Goes through all the skills, also those that ReachSkills never comes to from a unit or
        // an offer.
        foreach (var row in SkillTable.rows)
        {
            Refer(row, nameof(row.LangName), Texts, row.LangName);
            Refer(row, nameof(row.LangDesc), Texts, row.LangDesc);
            Refer(row, nameof(row.CalmSound), Sounds, row.CalmSound);
            Refer(row, nameof(row.CastSound), Sounds, row.CastSound);
            Refer(row, nameof(row.ReleaseSound), Sounds, row.ReleaseSound);
            Refer(row, nameof(row.BeAttackSound), Sounds, row.BeAttackSound);
        }
        foreach (var row in SkillUpgradeTable.rows)
        {
            Refer(row, nameof(row.LangName), Texts, row.LangName);
            Refer(row, nameof(row.LangDesc), Texts, row.LangDesc);
            Refer(row, nameof(row.LangIncDesc), Texts, row.LangIncDesc);
        }
        HeroTable.rows.ForEach(row => Refer(row, nameof(row.LangName), Texts, row.LangName));
        ChapterTable.rows.ForEach(row => Refer(row, nameof(row.LangName), Texts, row.LangName));
        StarConditionTable.rows.ForEach(row => Refer(row, nameof(row.LangDesc), Texts, row.LangDesc));
        // Some bag items are neither granted nor spent, and so are never shown and have no names.
        foreach (var row in ItemTable.rows.Where(IsShown))
        {
            Refer(row, nameof(row.LangName), Texts, row.LangName);
            Refer(row, nameof(row.LangDesc), Texts, row.LangDesc);
        }
        ItemGuideTable.rows.ForEach(row => Refer(row, nameof(row.LangDesc), Texts, row.LangDesc));
        GuideTable.rows.ForEach(row => Refer(row, nameof(row.Bubble), Texts, row.Bubble));
        PlotTable.rows.ForEach(row => Refer(row, nameof(row.Text), Texts, row.Text));
        SkillBulletTable.rows.ForEach(row => Refer(row, nameof(row.FlyingSound), Sounds, row.FlyingSound));
        BuffEffectTable.rows.ForEach(row => Refer(row, nameof(row.SoundTrigger), Sounds, row.SoundTrigger));
        ObstacleTable.rows.ForEach(row => Refer(row, nameof(row.BlockSound), Sounds, row.BlockSound));
        foreach (var row in HeroViewTable.rows)
        {
            Refer(row, nameof(row.BlockSound), Sounds, row.BlockSound);
            Refer(row, nameof(row.MissSound), Sounds, row.MissSound);
            Refer(row, nameof(row.EnterSceneVoice), Sounds, row.EnterSceneVoice);
            Refer(row, nameof(row.DeadVoice), Sounds, row.DeadVoice);
        }
    }

    /// <summary>A level's board as the fight lays it out: the first row of the map is the far end.</summary>
    private sealed class Board(string name, IReadOnlyList<MapRow> rows)
    {
        public string Name => name;
        public int Height => rows.Count;
        /// <summary>
        /// The first map row sets the width for the whole board. Columns that a later row has
        /// beyond it are not visited by Codes.
        /// </summary>
        public int Width => rows[0].Cols.Length;

        /// <summary>
        /// Turns the rows over: with 20 rows, y 0 reads rows[19] and y 19 reads rows[0]. A row that
        /// is too short reads as 0, an empty cell, but a y off the board or an x below 0 throws.
        /// </summary>
        public int this[int x, int y] => rows[Height - 1 - y].Cols is var cols && x < cols.Length ? cols[x] : 0;

        /// <summary>
        /// Ask this first for a cell that comes from a table, as IsFree and IsObstacle go through
        /// the indexer.
        /// </summary>
        public bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

        /// <summary>A spawn group's code marks where its monsters come from, and takes no room.</summary>
        public bool IsFree(int x, int y) => this[x, y] is <= 0 or >= FirstSpawnCode;

        public bool IsObstacle(int x, int y) => this[x, y] is >= FirstObstacleCode and < FirstSpawnCode;

        /// <summary>
        /// Gives the codes above 0 from the far row to the near one, and by rising x within a row.
        /// AuditBoard depends on this order: of two codes that overlap, the one given later gets
        /// the fault.
        /// </summary>
        public IEnumerable<(int X, int Y, int Code)> Codes()
        {
            for (var y = Height - 1; y >= 0; y--)
            for (var x = 0; x < Width; x++)
                if (this[x, y] > 0)
                    yield return (x, y, this[x, y]);
        }
    }
}
