/*
 * Defines level 3-4 by one drawing with m cells in every group; the class itself carries no data
 * besides Picture.
 */
namespace Varnholt;

/// <summary>Level 3-4: a rain of fire. Too many marks to dodge them all, so the mages must be rushed.</summary>
public sealed class Map03040Table : MapBaseTable<Map03040Table>
{
    /// <summary>
    /// There are 16 m cells: three in row 13, four in row 19, four across rows 24 and 25, and five
    /// across rows 30 and 31. The w cells in rows 17 and 28 stand ahead of the second and fourth
    /// groups, while the first and third have only a cells level with or before their m. Row 22 has
    /// the level's only stones.
    /// </summary>
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | .  .  m  .  .
            30 | m  m  t  m  m
            29 | a  .  a  .  a
            28 | .  w  .  w  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | m  .  .  .  m
            24 | a  m  a  m  a
            23 | .  .  .  .  .
            22 | .  #  .  #  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | m  m  .  m  m
            18 | a  .  t  .  a
            17 | .  w  .  w  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | m  .  m  .  m
            12 | .  a  .  a  .
            11 | .  .  .  .  .
            10 | .  .  .  .  .
             9 | .  .  .  .  .
             8 | .  .  .  .  .
             7 | .  .  .  .  .
             6 | .  .  .  .  .
             5 | .  .  .  .  .
             4 | .  .  .  .  .
             3 | .  .  .  .  .
             2 | .  .  .  .  .
             1 | .  .  .  .  .
             0 | .  .  .  .  .
            """;
}
