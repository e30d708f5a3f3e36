namespace Varnholt.Combat;

/// <summary>Names the level map that a board is built from, unless its rows are given outright.</summary>
public sealed class MapSettings(string mapTableName, IReadOnlyList<MapRow>? rows = null)
{
    private IReadOnlyList<MapRow>? _mapRows = rows;

    public string MapTableName { get; private set; } = mapTableName;

    /// <summary>From the far end of the board to the near one; null for an unknown name.</summary>
    public IReadOnlyList<MapRow>? MapRows => _mapRows ??= MapTable.Get(MapTableName);

    public void Init(string name) => (MapTableName, _mapRows) = (name, null);
}
