namespace Varnholt;

/// <summary>
/// A set of cells around a unit, as offsets from its anchor cell. The lists and their points are shared.
/// </summary>
public interface IAreaGrid
{
    bool IsPathArea { get; }

    /// <summary>The offsets: in reading order, or for a path area from the unit outwards.</summary>
    IReadOnlyList<Point> GetDatas();

    /// <summary>The paths that lead away from the unit one cell a step, or null for a plain area.</summary>
    IReadOnlyList<IReadOnlyList<Point>>? GetPaths();
}
