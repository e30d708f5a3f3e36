using System.Reflection;

namespace Varnholt;

/// <summary>
/// The sound effects that a level can play: those that its units, obstacles and the heroes name, through their
/// skills, buffs and bullets.
/// </summary>
/// <remarks>
/// The rows are walked without knowing what each of their numbers means: any number that is the id of a row, or a
/// spawn group, leads on to it, and any text that is an audio key is a sound. A number that only looks like an id
/// brings in more sounds than needed, never fewer.
/// </remarks>
public static class LevelSounds
{
    // Every table whose rows a number may be the id of, but the spawn groups, which share an id among their units.
    private static readonly Func<int, TableRowBase?>[] TablesById =
    [
        HeroTable.Get,
        HeroViewTable.Get,
        ObstacleTable.Get,
        SkillTable.Get,
        SkillEffectTable.Get,
        BuffEffectTable.Get,
        PassiveSkillTable.Get,
        SkillBulletTable.Get,
    ];

    private static readonly Dictionary<string, IReadOnlySet<string>> ByMap = [];
    private static readonly Dictionary<Type, PropertyInfo[]> PropertiesByRow = [];
    private static ILookup<int, FreshMonsterRow>? spawnsByGroup;
    private static Task<Walk>? everyLevel;

    /// <summary>
    /// Walks what every level has in common on another thread, so that the tap that starts the first level need not:
    /// most of a level's walk, and some milliseconds when it is the process's first.
    /// </summary>
    public static void PrepareInBackground()
    {
        if (everyLevel is not null)
            return;
        try
        {
            // A table builds itself on first use, and only one thread may do that: built here, the walk only reads it.
            foreach (var find in TablesById)
                find(0);
            _ = FreshMonsterTable.rows;
            _ = SkillUpgradeTable.rows;
            _ = AudioTable.Get("");
        }
        catch (ContentException)
        {
            // The first level meets the table's fault again, and reports it.
            return;
        }
        everyLevel = Task.Run(WalkEveryLevel);
    }

    /// <summary>The audio keys of the effects that a level's board can play; empty for a board that is unknown.</summary>
    public static IReadOnlySet<string> Of(string mapFile)
    {
        if (!ByMap.TryGetValue(mapFile, out var keys))
            ByMap[mapFile] = keys = Find(MapTable.Get(mapFile));
        return keys;
    }

    // Made by the first walk that needs it, on its thread: the walks take turns.
    private static ILookup<int, FreshMonsterRow> SpawnsByGroup =>
        spawnsByGroup ??= FreshMonsterTable.rows.ToLookup(spawn => spawn.Group);

    /// <summary>What every level has in common; done at once, unless it is under way or done.</summary>
    private static Walk EveryLevel => (everyLevel ??= Task.FromResult(WalkEveryLevel())).GetAwaiter().GetResult();

    /// <summary>Any hero may be deployed, with any skill that levelling up may bring.</summary>
    private static Walk WalkEveryLevel()
    {
        var walk = new Walk(passedOver: null);
        foreach (var hero in HeroTable.rows)
        {
            if (hero.Type == HeroRow.HeroType)
                walk.Visit(hero);
        }
        foreach (var upgrade in SkillUpgradeTable.rows)
            walk.Visit(upgrade);
        walk.Finish();
        return walk;
    }

    private static HashSet<string> Find(IReadOnlyList<MapRow>? map)
    {
        if (map is null)
            return [];

        // What the heroes reach, and all that it leads to, is in their keys already. Their walk is over before the
        // board's begins, on whichever thread it ran, so the two never fill the properties by type at once.
        var heroes = EveryLevel;
        var board = new Walk(passedOver: heroes.Seen);
        foreach (var row in map)
            Array.ForEach(row.Cols, board.Reach);
        board.Finish();

        var keys = new HashSet<string>(heroes.Keys);
        keys.UnionWith(board.Keys);
        return keys;
    }

    private static bool IsEffect(string key) => AudioTable.Get(key) is { Loop: false };

    private static PropertyInfo[] PropertiesOf(TableRowBase row)
    {
        var type = row.GetType();
        if (!PropertiesByRow.TryGetValue(type, out var properties))
        {
            PropertiesByRow[type] = properties = [
                .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .Where(property => property.GetIndexParameters().Length == 0),
            ];
        }
        return properties;
    }

    /// <summary>The rows reached from the first ones, and the effects that they name.</summary>
    /// <param name="passedOver">Rows that another walk has been through, with all that they lead to.</param>
    private sealed class Walk(IReadOnlySet<TableRowBase>? passedOver)
    {
        private readonly Stack<TableRowBase> due = new();

        public HashSet<TableRowBase> Seen { get; } = new(ReferenceEqualityComparer.Instance);

        public HashSet<string> Keys { get; } = [];

        public void Reach(int id)
        {
            if (id <= 0)
                return;
            foreach (var find in TablesById)
                Visit(find(id));
            foreach (var spawn in SpawnsByGroup[id])
                Visit(spawn);
        }

        public void Visit(TableRowBase? row)
        {
            if (row is not null && passedOver?.Contains(row) != true && Seen.Add(row))
                due.Push(row);
        }

        /// <summary>Follows every row reached so far, and those that they lead to.</summary>
        public void Finish()
        {
            while (due.TryPop(out var row))
            {
                foreach (var property in PropertiesOf(row))
                    Take(property.GetValue(row));
            }
        }

        private void Take(object? value)
        {
            switch (value)
            {
                case int number:
                    Reach(number);
                    break;
                case int[] numbers:
                    Array.ForEach(numbers, Reach);
                    break;
                case string text when IsEffect(text):
                    Keys.Add(text);
                    break;
                case string[] texts:
                    foreach (var text in texts)
                    {
                        if (IsEffect(text))
                            Keys.Add(text);
                    }
                    break;
            }
        }
    }
}
