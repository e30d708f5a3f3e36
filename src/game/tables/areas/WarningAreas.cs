/*
 * Draws the watched cells of each monster as a small text picture. WarningAreaTable reaches these
 * classes by name: on the first request its Find picks the singleton, GetDatas yields the offsets,
 * and the result is kept for later requests. A new grid therefore needs a class here and an arm in
 * Find, since without the arm Get returns null. The number in each class name is also the
 * monster's id in MonsterDropTable. Every drawing holds exactly one @, with cells set apart by
 * single spaces.
 */
namespace Varnholt;

/// <summary>What the enemy warrior notices.</summary>
public sealed class WarningArea200100Table : AreaBaseTable<WarningArea200100Table>
{
    /// <summary>
    /// C# strips the indentation of the closing quotes from every row of a raw string, so the text
    /// starts at the first mark; a row indented less than those quotes does not compile. The square
    /// is 7 by 7 with @ in the middle, so x reaches three cells each way: 49 - 1 = 48 cells.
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

/// <summary>What the enemy archer notices.</summary>
public sealed class WarningArea200200Table : AreaBaseTable<WarningArea200200Table>
{
    /// <summary>
    /// A 9 by 9 square around @ reaches four cells each way, corners included: 81 - 1 = 80 cells.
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

/// <summary>What the tower notices.</summary>
public sealed class WarningArea200300Table : AreaBaseTable<WarningArea200300Table>
{
    /// <summary>
    /// Only a straight strip is marked: three x in the column under @. The dots pad each row to
    /// five columns, which keeps @ in the middle one.
    /// </summary>
    protected override string Picture =>
        """
            . . @ . .
            . . x . .
            . . x . .
            . . x . .
            """;
}

/// <summary>What the bomber notices.</summary>
public sealed class WarningArea200400Table : AreaBaseTable<WarningArea200400Table>
{
    /// <summary>
    /// The same square as 200200, but drawn separately, so a change to one monster's sight leaves
    /// the other's alone.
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

/// <summary>What the enemy mage notices.</summary>
public sealed class WarningArea200500Table : AreaBaseTable<WarningArea200500Table>
{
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

/// <summary>What the hound notices.</summary>
public sealed class WarningArea200600Table : AreaBaseTable<WarningArea200600Table>
{
    /// <summary>
    /// The 7 by 7 square of 200100, one cell shorter on each side than the 9 by 9 grids.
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

/// <summary>What the enemy healer notices.</summary>
public sealed class WarningArea200700Table : AreaBaseTable<WarningArea200700Table>
{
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

/// <summary>What the first boss notices.</summary>
public sealed class WarningArea300100Table : AreaBaseTable<WarningArea300100Table>
{
    /// <summary>
    /// Here @ is the bottom left cell of a 5 by 5 block whose other 24 cells are o. The x cells
    /// fill the six rows beneath it, 6 * 5 = 30, so the picture is not centred on @.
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

/// <summary>What the second boss notices.</summary>
public sealed class WarningArea300200Table : AreaBaseTable<WarningArea300200Table>
{
    /// <summary>
    /// @ and three o form a 2 by 2 block at the top edge, with @ at its bottom left. The x cells
    /// take three columns on either side (3 + 2 + 3 = 8) and six full rows beneath: 64 - 4 = 60.
    /// </summary>
    protected override string Picture =>
        """
            x x x o o x x x
            x x x @ o x x x
            x x x x x x x x
            x x x x x x x x
            x x x x x x x x
            x x x x x x x x
            x x x x x x x x
            x x x x x x x x
            """;
}

/// <summary>What the third boss notices.</summary>
public sealed class WarningArea300300Table : AreaBaseTable<WarningArea300300Table>
{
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

/// <summary>What the fourth boss notices.</summary>
public sealed class WarningArea300400Table : AreaBaseTable<WarningArea300400Table>
{
    /// <summary>
    /// The same layout as 300100 and 300300, so @ must stay in the first column of the fifth row to
    /// keep the block and the x rows in place.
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
