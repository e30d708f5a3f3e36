namespace Varnholt;

/// <summary>Finds the cells that a monster watches by the name of its grid.</summary>
public sealed class WarningAreaTable : TSingleton<WarningAreaTable>
{
    private readonly Dictionary<string, IReadOnlyList<Point>> mGroups = [];

    /// <summary>
    /// The area's offsets, or null for an unknown name. They are shared: clone a point before moving it.
    /// </summary>
    public static IReadOnlyList<Point>? Get(string typeName)
    {
        var groups = Singleton.mGroups;
        if (!groups.TryGetValue(typeName, out var offsets) && Find(typeName) is { } grid)
            groups[typeName] = offsets = grid.GetDatas();
        return offsets;
    }

    private static IAreaGrid? Find(string typeName) =>
        typeName switch
        {
            "WarningArea200100" => WarningArea200100Table.Singleton,
            "WarningArea200200" => WarningArea200200Table.Singleton,
            "WarningArea200300" => WarningArea200300Table.Singleton,
            "WarningArea200400" => WarningArea200400Table.Singleton,
            "WarningArea200500" => WarningArea200500Table.Singleton,
            "WarningArea200600" => WarningArea200600Table.Singleton,
            "WarningArea200700" => WarningArea200700Table.Singleton,
            "WarningArea300100" => WarningArea300100Table.Singleton,
            "WarningArea300200" => WarningArea300200Table.Singleton,
            "WarningArea300300" => WarningArea300300Table.Singleton,
            "WarningArea300400" => WarningArea300400Table.Singleton,
            _ => null,
        };
}
