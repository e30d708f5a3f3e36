/*
 * Looks a board up by grid name in two steps: first in mGroups, then through the switch in Find,
 * which reads the rows of the matching table class. A board once found is kept, so later calls
 * skip the switch.
 */
namespace Varnholt;

/// <summary>Finds a level's board by the name of its grid. Only the grids that are asked for are ever built.</summary>
public sealed class MapTable : TSingleton<MapTable>
{
    /// <summary>
    /// Filled by Get on demand, with found boards only. Callers share the lists and the MapRow
    /// objects in them, so a changed cell would stay changed for the next reader.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<MapRow>> mGroups = [];

    /// <summary>The grid's shared rows, the far end first, or null for an unknown name.</summary>
    public static IReadOnlyList<MapRow>? Get(string typeName)
    {
        var groups = Singleton.mGroups;
        // Find runs only on a miss, and its result lands in rows, which is returned below. A null
        // is not stored, so an unknown name is searched for again on each call.
        if (!groups.TryGetValue(typeName, out var rows) && (rows = Find(typeName)) != null)
            groups[typeName] = rows;
        return rows;
    }

    /// <summary>
    /// A new grid needs an arm here, or Get returns null for it. The match is case-sensitive, and
    /// the name is the class name without "Table", as in MapBaseTable.TableName.
    /// </summary>
    private static IReadOnlyList<MapRow>? Find(string typeName) =>
        typeName switch
        {
            "Map01010" => Map01010Table.rows,
            "Map01020" => Map01020Table.rows,
            "Map01030" => Map01030Table.rows,
            "Map01040" => Map01040Table.rows,
            "Map01050" => Map01050Table.rows,
            "Map02010" => Map02010Table.rows,
            "Map02020" => Map02020Table.rows,
            "Map02030" => Map02030Table.rows,
            "Map02040" => Map02040Table.rows,
            "Map02050" => Map02050Table.rows,
            "Map02060" => Map02060Table.rows,
            "Map02070" => Map02070Table.rows,
            "Map02080" => Map02080Table.rows,
            "Map02090" => Map02090Table.rows,
            "Map02100" => Map02100Table.rows,
            "Map03010" => Map03010Table.rows,
            "Map03020" => Map03020Table.rows,
            "Map03030" => Map03030Table.rows,
            "Map03040" => Map03040Table.rows,
            "Map03050" => Map03050Table.rows,
            "Map03060" => Map03060Table.rows,
            "Map03070" => Map03070Table.rows,
            "Map03080" => Map03080Table.rows,
            "Map03090" => Map03090Table.rows,
            "Map03100" => Map03100Table.rows,
            "Map03110" => Map03110Table.rows,
            "Map03120" => Map03120Table.rows,
            "Map03130" => Map03130Table.rows,
            "Map03140" => Map03140Table.rows,
            "Map03150" => Map03150Table.rows,
            "Map04010" => Map04010Table.rows,
            _ => null,
        };
}
