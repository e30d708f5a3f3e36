/*
 * Draws the cells that hero skills cover, with @ as the whole one-cell footprint. Cells drawn
 * above @ have a positive y, and @ itself is not among the offsets. Pictures with digits become
 * paths that AreaBaseTable chains step by step; a single digit is enough for that, and any x in
 * the same picture would then be ignored.
 */
namespace Varnholt;

/// <summary>The warrior's sword.</summary>
public sealed class SkillArea100100Table : AreaBaseTable<SkillArea100100Table>
{
    /// <summary>
    /// The eight cells around the hero, diagonals included.
    /// </summary>
    protected override string Picture =>
        """
            . x x x .
            . x @ x .
            . x x x .
            """;
}

/// <summary>The archer's bow.</summary>
public sealed class SkillArea100200Table : AreaBaseTable<SkillArea100200Table>
{
    /// <summary>
    /// The 24 cells within three steps, counted as |x| + |y|.
    /// </summary>
    protected override string Picture =>
        """
            . . . x . . .
            . . x x x . .
            . x x x x x .
            x x x @ x x x
            . x x x x x .
            . . x x x . .
            . . . x . . .
            """;
}

/// <summary>The archer's bow, widened by a passive skill.</summary>
public sealed class SkillArea100210Table : AreaBaseTable<SkillArea100210Table>
{
    /// <summary>
    /// Adds twelve cells to the bow's 24: |x| + |y| may now reach 4, though neither may pass 3.
    /// </summary>
    protected override string Picture =>
        """
            . . x x x . .
            . x x x x x .
            x x x x x x x
            x x x @ x x x
            x x x x x x x
            . x x x x x .
            . . x x x . .
            """;
}

/// <summary>The pastor's healing.</summary>
public sealed class SkillArea100300Table : AreaBaseTable<SkillArea100300Table>
{
    /// <summary>
    /// Four cells, without the diagonals.
    /// </summary>
    protected override string Picture =>
        """
            . . x . .
            . x @ x .
            . . x . .
            """;
}

/// <summary>The mage's fireball, which splits to both sides.</summary>
public sealed class SkillArea100400Table : AreaBaseTable<SkillArea100400Table>
{
    /// <summary>
    /// The fork at 3 gives two paths of four cells that share the start (0, 1), (0, 2); the left
    /// one goes on to (-1, 2) and (-2, 2). GetDatas lists the shared cells once, so it has six
    /// offsets.
    /// </summary>
    protected override string Picture =>
        """
            . . . . .
            . . . . .
            4 3 2 3 4
            . . 1 . .
            . . @ . .
            """;
}

/// <summary>The mage's fireball, lengthened by a passive skill.</summary>
public sealed class SkillArea100410Table : AreaBaseTable<SkillArea100410Table>
{
    /// <summary>
    /// Each 5 sits straight above a 4, so both paths turn forward and end at (-2, 3) and (2, 3).
    /// </summary>
    protected override string Picture =>
        """
            . . . . .
            5 . . . 5
            4 3 2 3 4
            . . 1 . .
            . . @ . .
            """;
}

/// <summary>The berserker's blade.</summary>
public sealed class SkillArea100500Table : AreaBaseTable<SkillArea100500Table>
{
    protected override string Picture =>
        """
            . x x x .
            . x @ x .
            . x x x .
            """;
}

/// <summary>The arbalester's line of bolts.</summary>
public sealed class SkillArea100600Table : AreaBaseTable<SkillArea100600Table>
{
    /// <summary>
    /// One path: (0, 1), (0, 2), (0, 3). Drawn with x, the cells would be listed from the far end
    /// and have no path.
    /// </summary>
    protected override string Picture =>
        """
            . . . . .
            . . 3 . .
            . . 2 . .
            . . 1 . .
            . . @ . .
            """;
}

/// <summary>The second mage's fireball.</summary>
public sealed class SkillArea100700Table : AreaBaseTable<SkillArea100700Table>
{
    /// <summary>
    /// A plain area without paths: the twelve cells within two steps.
    /// </summary>
    protected override string Picture =>
        """
            . . x . .
            . x x x .
            x x @ x x
            . x x x .
            . . x . .
            """;
}
