/*
 * Draws level 3-2 for MapBaseTable as four groups of c and t cells with # cells in between, all of
 * it in the Picture override.
 */
namespace Varnholt;

/// <summary>Level 3-2: the kennels. Towers throw the front rank back while the hounds come round the stones.</summary>
public sealed class Map03020Table : MapBaseTable<Map03020Table>
{
    /// <summary>
    /// Groups begin every six rows, at 12, 18, 24 and 30, and are two rows deep. They hold 2, 3, 4
    /// and 5 c cells against 1, 2, 2 and 3 t cells. The stones in rows 16, 23 and 28 leave the
    /// middle column free, so the way is narrowed but not closed.
    /// </summary>
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | .  c  t  c  .
            30 | c  t  c  t  c
            29 | .  .  .  .  .
            28 | .  #  .  #  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | t  .  c  .  t
            24 | .  c  c  c  .
            23 | #  .  .  .  #
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  .  c  .  .
            18 | c  t  .  t  c
            17 | .  .  .  .  .
            16 | .  #  .  #  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  t  .  .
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
