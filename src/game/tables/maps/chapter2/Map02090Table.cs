/*
 * Provides the drawing of level 2-9 to MapBaseTable through Picture, alternating lines of t cells
 * with rows of capital-and-digit codes.
 */
namespace Varnholt;

/// <summary>
/// Level 2-9: the fortress. Four lines of towers, and a sally in the squad's rear each time it breaks one.
/// </summary>
public sealed class Map02090Table : MapBaseTable<Map02090Table>
{
    /// <summary>
    /// The lines of t stand in row 13, row 20, rows 27-28 and rows 35-36, with 3, 4, 4 and 5 of
    /// them. Above each of the first three come the digit codes: A2 in row 16; A2, W3 and B6 in
    /// rows 21 and 24; A2 and W3 in rows 29 and 32. Nothing follows the fourth line, so the level
    /// ends with it.
    /// </summary>
    protected override string Picture =>
        """
            39 | .  .  .  .  .
            38 | .  .  .  .  .
            37 | .  .  .  .  .
            36 | t  a  t  a  t
            35 | b  t  b  t  b
            34 | w  b  w  b  w
            33 | .  .  .  .  .
            32 | #  W3 .  W3 #
            31 | #  #  .  #  #
            30 | .  .  .  .  .
            29 | .  A2 .  A2 .
            28 | t  b  a  b  t
            27 | .  t  b  t  .
            26 | w  b  w  b  w
            25 | .  .  .  .  .
            24 | #  B6 .  B6 #
            23 | #  .  #  .  #
            22 | .  .  .  .  .
            21 | A2 .  W3 .  A2
            20 | t  t  a  t  t
            19 | b  b  .  b  b
            18 | .  w  w  w  .
            17 | .  .  .  .  .
            16 | #  .  A2 .  #
            15 | #  .  .  .  #
            14 | .  .  a  .  .
            13 | t  b  t  b  t
            12 | .  w  .  w  .
            11 | w  .  .  .  w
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
