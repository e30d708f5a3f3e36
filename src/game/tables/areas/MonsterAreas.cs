/*
 * Draws the cells that enemy skills cover, all of them plain areas with no digits, so GetPaths
 * gives null for them. Offsets are measured from @ and not from the picture's edge, so the dotted
 * rows and columns around a shape can differ between pictures without changing the result.
 */
namespace Varnholt;

/// <summary>The enemy warrior's sword.</summary>
public sealed class SkillArea200100Table : AreaBaseTable<SkillArea200100Table>
{
    /// <summary>
    /// The eight cells around the unit, from (-1, 1) to (1, -1) in reading order.
    /// </summary>
    protected override string Picture =>
        """
            . . . . .
            . x x x .
            . x @ x .
            . x x x .
            . . . . .
            """;
}

/// <summary>The enemy archer's bow.</summary>
public sealed class SkillArea200200Table : AreaBaseTable<SkillArea200200Table>
{
    /// <summary>
    /// The twelve cells within two steps, counted as |x| + |y|.
    /// </summary>
    protected override string Picture =>
        """
            . . . . .
            . . x . .
            . x x x .
            x x @ x x
            . x x x .
            . . x . .
            . . . . .
            """;
}

/// <summary>The tower's shot.</summary>
public sealed class SkillArea200300Table : AreaBaseTable<SkillArea200300Table>
{
    /// <summary>
    /// With @ in the top row, the cells are (0, -1), (0, -2) and (0, -3), nearest first.
    /// </summary>
    protected override string Picture =>
        """
            . . @ . .
            . . x . .
            . . x . .
            . . x . .
            """;
}

/// <summary>The cells shown as threatened by a tower.</summary>
public sealed class SkillArea200301Table : AreaBaseTable<SkillArea200301Table>
{
    /// <summary>
    /// Repeats the cells of SkillArea200300Table, so the two pictures must be changed together if
    /// the warning is to match the shot.
    /// </summary>
    protected override string Picture =>
        """
            . . @ . .
            . . x . .
            . . x . .
            . . x . .
            """;
}

/// <summary>The bomber's blast.</summary>
public sealed class SkillArea200400Table : AreaBaseTable<SkillArea200400Table>
{
    /// <summary>
    /// The eight cells around the bomber; its own cell is @ and so is left out.
    /// </summary>
    protected override string Picture =>
        """
            . . . . .
            . x x x .
            . x @ x .
            . x x x .
            . . . . .
            """;
}

/// <summary>Where the enemy mage can call down fire.</summary>
public sealed class SkillArea200500Table : AreaBaseTable<SkillArea200500Table>
{
    /// <summary>
    /// A square of nine by nine less the centre: 80 cells, with x and y from -4 to 4.
    /// </summary>
    protected override string Picture =>
        """
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x @ x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            """;
}

/// <summary>The hound's three bites.</summary>
public sealed class SkillArea200600Table : AreaBaseTable<SkillArea200600Table>
{
    /// <summary>
    /// The same eight neighbours as the sword; the dotted last row has no effect.
    /// </summary>
    protected override string Picture =>
        """
            . x x x .
            . x @ x .
            . x x x .
            . . . . .
            """;
}

/// <summary>The enemy healer's reach.</summary>
public sealed class SkillArea200700Table : AreaBaseTable<SkillArea200700Table>
{
    /// <summary>
    /// A square of seven by seven less the healer's own cell: 48 cells, up to three away on either
    /// axis.
    /// </summary>
    protected override string Picture =>
        """
            x x x x x x x
            x x x x x x x
            x x x x x x x
            x x x @ x x x
            x x x x x x x
            x x x x x x x
            x x x x x x x
            """;
}
