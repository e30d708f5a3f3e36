/*
 * Draws the cells that boss skills cover, as pictures that AreaBaseTable parses and SkillAreaTable
 * finds by name. Offsets count rightwards and upwards from @, here the lower left cell of the
 * footprint, so the cells drawn below a boss have a negative y. Moving @ therefore shifts all
 * offsets of its picture, while dots only keep the columns and rows in place.
 */
namespace Varnholt;

/// <summary>The first boss's breath.</summary>
public sealed class SkillArea300100Table : AreaBaseTable<SkillArea300100Table>
{
    /// <summary>
    /// Six rows below a footprint of five by five: x runs from 0 to 4 and y from -1 to -6, thirty
    /// cells in all.
    /// </summary>
    protected override string Picture =>
        """
            o o o o o
            o o o o o
            o o o o o
            o o o o o
            @ o o o o
            x x x x x
            x x x x x
            x x x x x
            x x x x x
            x x x x x
            x x x x x
            """;
}

/// <summary>The second boss's sweep.</summary>
public sealed class SkillArea300200Table : AreaBaseTable<SkillArea300200Table>
{
    /// <summary>
    /// Yields just (0, -1) and (1, -1), the two cells under the footprint; the dotted rows add
    /// nothing.
    /// </summary>
    protected override string Picture =>
        """
            . . o o . .
            . . @ o . .
            . . x x . .
            . . . . . .
            . . . . . .
            . . . . . .
            . . . . . .
            """;
}

/// <summary>The second boss's wave.</summary>
public sealed class SkillArea300211Table : AreaBaseTable<SkillArea300211Table>
{
    /// <summary>
    /// Two columns by six rows, from (0, -1) to (1, -6).
    /// </summary>
    protected override string Picture =>
        """
            . . o o . . .
            . . @ o . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            """;
}

/// <summary>The second boss's stronger wave.</summary>
public sealed class SkillArea300212Table : AreaBaseTable<SkillArea300212Table>
{
    /// <summary>
    /// Covers the same twelve cells as SkillArea300211Table, but a change to one picture does not
    /// reach the other.
    /// </summary>
    protected override string Picture =>
        """
            . . o o . . .
            . . @ o . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            . . x x . . .
            """;
}

/// <summary>Where the third boss summons and calls down fire.</summary>
public sealed class SkillArea300300Table : AreaBaseTable<SkillArea300300Table>
{
    /// <summary>
    /// Covers the same thirty cells as SkillArea300100Table, from a picture of its own.
    /// </summary>
    protected override string Picture =>
        """
            o o o o o
            o o o o o
            o o o o o
            o o o o o
            @ o o o o
            x x x x x
            x x x x x
            x x x x x
            x x x x x
            x x x x x
            x x x x x
            """;
}

/// <summary>The fourth boss's sweep.</summary>
public sealed class SkillArea300411Table : AreaBaseTable<SkillArea300411Table>
{
    /// <summary>
    /// Only the row at y = -1 is covered, five cells wide.
    /// </summary>
    protected override string Picture =>
        """
            o o o o o
            o o o o o
            o o o o o
            o o o o o
            @ o o o o
            x x x x x
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            """;
}

/// <summary>A deeper sweep for the fourth boss.</summary>
public sealed class SkillArea300412Table : AreaBaseTable<SkillArea300412Table>
{
    /// <summary>
    /// Ten cells, from (0, -1) to (4, -2).
    /// </summary>
    protected override string Picture =>
        """
            o o o o o
            o o o o o
            o o o o o
            o o o o o
            @ o o o o
            x x x x x
            x x x x x
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            """;
}

/// <summary>The fourth boss's fireballs, one down each column.</summary>
public sealed class SkillArea300421Table : AreaBaseTable<SkillArea300421Table>
{
    /// <summary>
    /// Digits make this a path area. Each one continues the cell above it, since a step sideways
    /// and down at once is no neighbour, so GetPaths gives five paths of six cells; the first runs
    /// from (0, -1) to (0, -6).
    /// </summary>
    protected override string Picture =>
        """
            o o o o o
            o o o o o
            o o o o o
            o o o o o
            @ o o o o
            1 1 1 1 1
            2 2 2 2 2
            3 3 3 3 3
            4 4 4 4 4
            5 5 5 5 5
            6 6 6 6 6
            """;
}
