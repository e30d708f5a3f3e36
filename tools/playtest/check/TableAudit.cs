using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// Holds the compiled-in tables to what the game needs of them: each id that a row names leads to a row of its table,
/// each value lies where the rules can play it, and each level has room for its seats and something to fight. A fault
/// is one line that names the table, the row and the column.
/// </summary>
/// <remarks>
/// Skills, passives, buffs and skill effects are followed only from what can come into a fight: the units, and the
/// upgrade offers up to the highest level that a hero can pay for. A row that nothing can reach never runs, and its
/// references cannot fail.
/// </remarks>
public sealed partial class TableAudit
{
    private readonly List<string> faults = [];

    private TableAudit() { }

    /// <summary>Every fault in the tables, in the order found.</summary>
    /// <exception cref="ContentException">A table cannot be built at all.</exception>
    public static IReadOnlyList<string> Run()
    {
        var audit = new TableAudit();
        audit.AuditUnits();
        audit.AuditOffers();
        audit.AuditSpawns();
        audit.AuditCampaign();
        audit.AuditDrops();
        audit.AuditItems();
        audit.AuditTutorial();
        audit.AuditStory();
        audit.AuditTexts();
        return audit.faults;
    }

    private void Fault(TableRowBase row, string column, string problem) =>
        faults.Add($"{Place(row)}, {column}: {problem}");

    private static string Place(TableRowBase row) =>
        row switch
        {
            InitGameRow setting => $"InitGameTable, row {(InitGameType)setting.GetId()}",
            _ => $"{row.GetType().Name[..^"Row".Length]}Table, row {row.GetId()}",
        };

    /// <summary>Names the ids that are not in the target table; an id of 0 or below is none.</summary>
    private void Refer(TableRowBase row, string column, Target target, params IEnumerable<int> ids)
    {
        foreach (var id in ids)
            if (id > 0 && target.Find(id) is null)
                Fault(row, column, $"{id} is in no row of {target.Name}");
    }

    /// <summary>Names the names that the target does not know; an empty name is none.</summary>
    private void Refer(TableRowBase row, string column, NameTarget target, params IEnumerable<string> names)
    {
        foreach (var name in names)
            if (name != "" && target.Find(name) is null)
                Fault(row, column, $"\"{name}\" is not in {target.Name}");
    }

    private void Expect(TableRowBase row, string column, bool holds, string problem)
    {
        if (!holds)
            Fault(row, column, problem);
    }

    /// <summary>A table that an id leads to.</summary>
    private sealed record Target(string Name, Func<int, object?> Find);

    /// <summary>A table or registry that a name leads to.</summary>
    private sealed record NameTarget(string Name, Func<string, object?> Find);

    private static readonly Target Units = new(nameof(HeroTable), HeroTable.Get);
    private static readonly Target Views = new(nameof(HeroViewTable), HeroViewTable.Get);
    private static readonly Target Skills = new(nameof(SkillTable), SkillTable.Get);
    private static readonly Target Offers = new(nameof(SkillUpgradeTable), SkillUpgradeTable.Get);
    private static readonly Target Bullets = new(nameof(SkillBulletTable), SkillBulletTable.Get);
    private static readonly Target Obstacles = new(nameof(ObstacleTable), ObstacleTable.Get);
    private static readonly Target Levels = new(nameof(ChapterIndexTable), ChapterIndexTable.Get);
    private static readonly Target Chapters = new(nameof(ChapterTable), ChapterTable.Get);
    private static readonly Target StarConditions = new(nameof(StarConditionTable), StarConditionTable.Get);
    private static readonly Target Items = new(nameof(ItemTable), ItemTable.Get);
    private static readonly Target ItemSources = new(nameof(ItemGuideTable), ItemGuideTable.Get);
    private static readonly Target DropRates = new(nameof(PropDropRateTable), PropDropRateTable.Get);
    private static readonly Target DropGroups = new(
        nameof(DropTable),
        id => DropTable.rows.Find(row => row.DropId == id)
    );
    private static readonly Target SpawnGroups = new(
        nameof(FreshMonsterTable),
        id => FreshMonsterTable.rows.Find(row => row.Group == id)
    );

    private static readonly NameTarget SkillAreas = new(nameof(SkillAreaTable), SkillAreaTable.Get);
    private static readonly NameTarget WarningAreas = new(nameof(WarningAreaTable), WarningAreaTable.Get);
    private static readonly NameTarget Maps = new(nameof(MapTable), MapTable.Get);
    private static readonly NameTarget Texts = new(nameof(LanguageTable), LanguageTable.Get);
    private static readonly NameTarget Sounds = new(nameof(AudioTable), AudioTable.Get);
}
