/*
 * Runs TableAudit over the tables as they are, where it must find nothing, and then over tables
 * with one deliberate fault each. For each case, Damage changes live rows in place, and the audit
 * follows inside the same Fresh.Run call. The description in a case is also the key of the switch
 * in Damage, so both texts must stay identical. SetCell does the changes to single map cells.
 */
namespace Varnholt.Tests;

/// <summary>The tables hold what the game needs of them, and a damaged row is named by its table, row and column.</summary>
public class TableAuditTests
{
    [Fact]
    public void The_tables_as_they_ship_have_no_fault() => Assert.Empty(TableAudit.Run());

    /// <summary>
    /// The second text is the full message: table, row id, column and reason, or for a map cell the
    /// map, row y and column. A change to the audit's wording has to be repeated here.
    /// </summary>
    [Theory]
    [InlineData("a hero with negative hit points", "HeroTable, row 100100, BaseHp: -180 is not above 0")]
    [InlineData(
        "a monster that counts as a hero",
        "HeroTable, row 200100, Type: 1 is not the kind that the first digit of the id gives: 1, 2 or 3"
    )]
    [InlineData(
        "a unit that shows another's view",
        "HeroTable, row 200200, ViewId: 200300 is not the unit's id 200200"
    )]
    [InlineData(
        "a monster that steps by the middle key",
        "HeroTable, row 200600, MovePathDirection: 5 is no step: a key of 1 to 9 but 5"
    )]
    [InlineData(
        "a death blast that names no skill",
        "BuffEffectTable, row 204110, Param2: skill 200411 is in no row of SkillTable"
    )]
    [InlineData(
        "a passive that names no buff",
        "PassiveSkillTable, row 2040110, SelfBuff1: buff 204111 is in no row of BuffEffectTable"
    )]
    [InlineData(
        "a buff of a kind that units refuse",
        "BuffEffectTable, row 101110, LogicType: 6 has no behaviour, and a unit refuses the buff"
    )]
    [InlineData(
        "the material of the last levels dropped somewhere",
        "PassiveSkillTable, row 1100700, SelfBuff1: buff 200710 is in no row of BuffEffectTable"
    )]
    [InlineData(
        "a monster on the first seat of the new squad",
        "InitGameTable, row Seat, IntArrValue: the seat of 100100 at (1, 4) is taken on Map01010"
    )]
    [InlineData(
        "a first board of three rows",
        "InitGameTable, row Seat, IntArrValue: the seat of 100200 at (3, 4) is off Map01010's rows for heroes"
    )]
    [InlineData(
        "stones over the heroes' rows",
        "ChapterIndexTable, row 100200, AttMaxCount: Map01020 has room for 0 of the 3 heroes in rows y 2 to 7"
    )]
    [InlineData("an empty board", "ChapterIndexTable, row 100300, MapFile: Map01030 has nothing to fight")]
    [InlineData("a cell of an unknown monster", "Map01030, row y 20, column 2: 200900 is in no row of HeroTable")]
    [InlineData(
        "a monster that waits beyond the boss",
        "Map01050, row y 24, column 0: 20200300 waits for the red line at row y 23, and it stops for good below the boss on row y 22"
    )]
    [InlineData(
        "a tall monster under a stone",
        "Map01040, row y 20, column 0: 200100 is 1 by 2 and reaches over (0, 21), which is taken"
    )]
    [InlineData("a stone on the tutorial's cell", "GuideTable, row 6, GridPos: (2, 3) is taken on Map01020")]
    [InlineData(
        "a first clear that names no drop group",
        "ChapterIndexTable, row 100200, FirstDropGroup: 209999 is in no row of DropTable"
    )]
    [InlineData("a name without a text", "HeroTable, row 100200, LangName: \"hero_name_9\" is not in LanguageTable")]
    [InlineData(
        "a drop of a bag item that has no name",
        "ItemTable, row 30310, LangName: \"item_name_30310\" is not in LanguageTable"
    )]
    [InlineData("a line of the story without a text", "PlotTable, row 3, Text: \"plot_9\" is not in LanguageTable")]
    [InlineData(
        "a line of the story for a level that is not",
        "PlotTable, row 6, TriggerParam: 100250 is in no row of ChapterIndexTable"
    )]
    [InlineData("a drop group that holds itself", "DropTable, row 2, ItemId: group 101010 leads back to group 101010")]
    [InlineData("an attack that picks nobody", "SkillTable, row 100200, SelectMaxCount: 0 targets is nobody to hit")]
    public void A_damaged_row_is_named(string damage, string fault)
    {
        // ToList finishes the audit inside the callback, while the damage is in place; a lazy
        // sequence could otherwise be read only after Fresh.Run has returned.
        var faults = Fresh.Run(() =>
        {
            Damage(damage);
            return TableAudit.Run().ToList();
        });

        // One change can cause several faults, so the expected one only has to be among them, and
        // the failure text lists all that were found.
        Assert.True(faults.Contains(fault), $"{damage}: {string.Join(" | ", faults)}");
    }

    private static void Damage(string damage)
    {
        const int Stone = 10010020;
        // A description without a case here changes nothing, and its test then fails because the
        // expected fault is missing.
        switch (damage)
        {
            case "a hero with negative hit points":
                HeroTable.Get(100100)!.BaseHp = -180;
                break;
            case "a monster that counts as a hero":
                HeroTable.Get(200100)!.Type = HeroRow.HeroType;
                break;
            case "a unit that shows another's view":
                HeroTable.Get(200200)!.ViewId = 200300;
                break;
            case "a monster that steps by the middle key":
                // Keys 2 and 8 are valid steps, so the 5 between them is the one value to be
                // reported.
                HeroTable.Get(200600)!.MovePathDirection = [2, 5, 8];
                break;
            case "a death blast that names no skill":
                BuffEffectTable.Get(204110)!.Param2 = 200411;
                break;
            case "a passive that names no buff":
                PassiveSkillTable.Get(2040110)!.SelfBuff1 = 204111;
                break;
            case "a buff of a kind that units refuse":
                BuffEffectTable.Get(101110)!.LogicType = 6;
                break;
            // Passive 1100700 lacks its buff even without this change, yet the audit then reports
            // nothing. Book 30210 pays for the step from level 4 to 5, so dropping it opens the
            // levels at which that passive can be offered, and the missing buff starts to matter.
            case "the material of the last levels dropped somewhere":
                // Heroes then reach level 6, where the last general offers are made.
                DropTable.Get(1)!.ItemId = 30210;
                break;
            case "a monster on the first seat of the new squad":
                SetCell("Map01010", 1, 4, 200100);
                break;
            // The list starts at the far end, so removing 30 of the 33 rows leaves y 0 to 2, and
            // the seat at (3, 4) is off the board. The cast is there to reach RemoveRange.
            case "a first board of three rows":
                ((List<MapRow>)MapTable.Get("Map01010")!).RemoveRange(0, 30);
                break;
            case "stones over the heroes' rows":
                // Six rows of five cells are filled, which leaves none of the 30 cells for the
                // three heroes.
                for (var y = 2; y <= 7; y++)
                for (var x = 0; x < 5; x++)
                    SetCell("Map01020", x, y, Stone);
                break;
            case "an empty board":
                // ToList copies just the list; the Cols arrays are still those of the table, so
                // clearing them empties the real map.
                MapTable.Get("Map01030")!.ToList().ForEach(row => Array.Clear(row.Cols));
                break;
            case "a cell of an unknown monster":
                SetCell("Map01030", 2, 20, 200900);
                break;
            case "a monster that waits beyond the boss":
                // The group at y 24 waits for the red line at y 23, but the line stops below the
                // boss on y 22 and cannot get there.
                SetCell("Map01050", 0, 24, 20200300);
                break;
            case "a tall monster under a stone":
                // A height of 2 makes the unit standing on (0, 20) cover (0, 21) as well, where
                // the stone is put.
                HeroTable.Get(200100)!.Height = 2;
                SetCell("Map01040", 0, 20, 200100);
                SetCell("Map01040", 0, 21, Stone);
                break;
            case "a stone on the tutorial's cell":
                SetCell("Map01020", 2, 3, Stone);
                break;
            case "a first clear that names no drop group":
                ChapterIndexTable.Get(100200)!.FirstDropGroup = 209999;
                break;
            case "a line of the story without a text":
                PlotTable.Get(3)!.Text = "plot_9";
                break;
            case "a line of the story for a level that is not":
                PlotTable.Get(6)!.TriggerParam = 100250;
                break;
            case "a drop group that holds itself":
                // With IsItem at 0, ItemId names another drop group. Giving it the row's own
                // DropId makes group 101010 lead straight back to itself.
                var drop = DropTable.Get(2)!;
                (drop.IsItem, drop.ItemId) = (0, drop.DropId);
                break;
            case "an attack that picks nobody":
                SkillTable.Get(100200)!.SelectMaxCount = 0;
                break;
            case "a drop of a bag item that has no name":
                // Item 30310 has no name, which is no fault until something drops it into the bag.
                DropTable.Get(1)!.ItemId = 30310;
                break;
            case "a name without a text":
                HeroTable.Get(100200)!.LangName = "hero_name_9";
                break;
        }
    }

    private static void SetCell(string map, int x, int y, int code)
    {
        // Rows are stored from the far end while y counts from the near end, so in a map of 33
        // rows y 4 is index 28. The write goes into the table's own array, and x and y must lie on
        // the map.
        var rows = MapTable.Get(map)!;
        rows[rows.Count - 1 - y].Cols[x] = code;
    }
}
