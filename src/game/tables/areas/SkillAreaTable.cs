/*
 * Leads from a grid's name to the table that draws it, and hands out that table's offsets and
 * paths. Get keeps the lists it has found in mGroups, while IsPathArea and GetPaths go through
 * Find to the grid at each call. A new area table needs a line of its own in Find, or its name
 * stays unknown.
 */
namespace Varnholt;

/// <summary>Finds the cells that a skill covers by the name of its grid.</summary>
public sealed class SkillAreaTable : TSingleton<SkillAreaTable>
{
    /// <summary>
    /// Filled on demand by Get. Unknown names are not stored, so they go through Find again each
    /// time.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<Point>> mGroups = [];

    /// <summary>
    /// The area's offsets, or null for an unknown name. They are shared: clone a point before moving it.
    /// </summary>
    public static IReadOnlyList<Point>? Get(string typeName)
    {
        // A null name makes the dictionary lookup throw, whereas IsPathArea and GetPaths treat it
        // as unknown.
        var groups = Singleton.mGroups;
        if (!groups.TryGetValue(typeName, out var offsets) && Find(typeName) is { } grid)
            groups[typeName] = offsets = grid.GetDatas();
        return offsets;
    }

    /// <summary>
    /// False can mean a plain area or an unknown name, so it does not prove that the area exists.
    /// </summary>
    public static bool IsPathArea(string typeName) => Find(typeName)?.IsPathArea ?? false;

    /// <summary>The area's shared paths, or null when it has none.</summary>
    public static IReadOnlyList<IReadOnlyList<Point>>? GetPaths(string typeName) => Find(typeName)?.GetPaths();

    /// <summary>
    /// Names must match exactly, case included, and lack the class's ending: "SkillArea100100" is
    /// found, "SkillArea100100Table" is not. Only the matching arm is evaluated, so a lookup asks
    /// for one table's Singleton and leaves the others alone.
    /// </summary>
    private static IAreaGrid? Find(string typeName) =>
        typeName switch
        {
            "SkillArea100100" => SkillArea100100Table.Singleton,
            "SkillArea100200" => SkillArea100200Table.Singleton,
            "SkillArea100210" => SkillArea100210Table.Singleton,
            "SkillArea100300" => SkillArea100300Table.Singleton,
            "SkillArea100400" => SkillArea100400Table.Singleton,
            "SkillArea100410" => SkillArea100410Table.Singleton,
            "SkillArea100500" => SkillArea100500Table.Singleton,
            "SkillArea100600" => SkillArea100600Table.Singleton,
            "SkillArea100700" => SkillArea100700Table.Singleton,
            "SkillArea200100" => SkillArea200100Table.Singleton,
            "SkillArea200200" => SkillArea200200Table.Singleton,
            "SkillArea200300" => SkillArea200300Table.Singleton,
            "SkillArea200301" => SkillArea200301Table.Singleton,
            "SkillArea200400" => SkillArea200400Table.Singleton,
            "SkillArea200500" => SkillArea200500Table.Singleton,
            "SkillArea200600" => SkillArea200600Table.Singleton,
            "SkillArea200700" => SkillArea200700Table.Singleton,
            "SkillArea300100" => SkillArea300100Table.Singleton,
            "SkillArea300200" => SkillArea300200Table.Singleton,
            "SkillArea300211" => SkillArea300211Table.Singleton,
            "SkillArea300212" => SkillArea300212Table.Singleton,
            "SkillArea300300" => SkillArea300300Table.Singleton,
            "SkillArea300411" => SkillArea300411Table.Singleton,
            "SkillArea300412" => SkillArea300412Table.Singleton,
            "SkillArea300421" => SkillArea300421Table.Singleton,
            _ => null,
        };
}
