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
    private static readonly Dictionary<string, IReadOnlySet<string>> ByMap = [];
    private static readonly Dictionary<Type, PropertyInfo[]> PropertiesByRow = [];

    /// <summary>The audio keys of the effects that a level's board can play; empty for a board that is unknown.</summary>
    public static IReadOnlySet<string> Of(string mapFile)
    {
        if (!ByMap.TryGetValue(mapFile, out var keys))
            ByMap[mapFile] = keys = Walk(MapTable.Get(mapFile));
        return keys;
    }

    private static HashSet<string> Walk(IReadOnlyList<MapRow>? map)
    {
        var keys = new HashSet<string>();
        if (map is null)
            return keys;

        var seen = new HashSet<TableRowBase>(ReferenceEqualityComparer.Instance);
        var due = new Stack<TableRowBase>();
        foreach (var code in map.SelectMany(row => row.Cols))
            Reach(code);
        // Any hero may be deployed, with any skill that levelling up may bring.
        foreach (var hero in HeroTable.rows.Where(row => row.Type == HeroRow.HeroType))
            Visit(hero);
        foreach (var upgrade in SkillUpgradeTable.rows)
            Visit(upgrade);

        while (due.TryPop(out var row))
        {
            foreach (var value in ValuesOf(row))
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
                        keys.Add(text);
                        break;
                    case string[] texts:
                        keys.UnionWith(texts.Where(IsEffect));
                        break;
                }
            }
        }
        return keys;

        void Reach(int id)
        {
            if (id <= 0)
                return;
            Visit(HeroTable.Get(id));
            Visit(HeroViewTable.Get(id));
            Visit(ObstacleTable.Get(id));
            Visit(SkillTable.Get(id));
            Visit(SkillEffectTable.Get(id));
            Visit(BuffEffectTable.Get(id));
            Visit(PassiveSkillTable.Get(id));
            Visit(SkillBulletTable.Get(id));
            foreach (var spawn in FreshMonsterTable.rows.Where(spawn => spawn.Group == id))
                Visit(spawn);
        }

        void Visit(TableRowBase? row)
        {
            if (row is not null && seen.Add(row))
                due.Push(row);
        }
    }

    private static bool IsEffect(string key) => AudioTable.Get(key) is { Loop: false };

    private static IEnumerable<object?> ValuesOf(TableRowBase row)
    {
        var type = row.GetType();
        if (!PropertiesByRow.TryGetValue(type, out var properties))
            PropertiesByRow[type] = properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        return properties.Where(property => property.GetIndexParameters().Length == 0).Select(p => p.GetValue(row));
    }
}
