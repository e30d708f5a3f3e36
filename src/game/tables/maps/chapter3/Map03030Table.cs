/*
 * Hands MapBaseTable the drawing of level 3-3, an open field without any terrain cell, through the
 * single override Picture.
 */
namespace Varnholt;

/// <summary>
/// Level 3-3: three hunting parties: hounds in front, archers behind, and bombers that come in from the wings.
/// </summary>
public sealed class Map03030Table : MapBaseTable<Map03030Table>
{
    /// <summary>
    /// In each party the lowest row is made of c and the highest holds the a cells, which gives the
    /// order front to back: 12 to 14, 21 to 23, 29 to 31. The b cells appear from the second party
    /// on, only in the first and fifth columns of rows 22 and 30. The c count goes 2, 5, 7.
    /// </summary>
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | a  a  w  a  a
            30 | b  c  c  c  b
            29 | c  c  .  c  c
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | a  w  .  w  a
            22 | b  .  c  .  b
            21 | c  c  .  c  c
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  a  .  .
            13 | .  w  .  w  .
            12 | .  c  .  c  .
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
