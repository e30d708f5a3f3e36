/*
 * Holds the drawing of level 2-5, where the terrain cells rather than the units shape the route;
 * MapBaseTable reaches it through the Picture override.
 */
namespace Varnholt;

/// <summary>
/// Level 2-5: a causeway winds over the chasm, and bombers land in the middle of the column that crosses it.
/// </summary>
public sealed class Map02050Table : MapBaseTable<Map02050Table>
{
    /// <summary>
    /// The third column holds neither O nor # in any row, so it stays open from bottom to top. The
    /// bend comes from closing the right two columns in rows 16-21 and the left two in rows 22-26.
    /// All five B3 cells (rows 15, 17, 23, 28 and 33) sit in that third column, on the way across,
    /// and a terrain cell put there would cut the path.
    /// </summary>
    protected override string Picture =>
        """
            38 | .  .  .  .  .
            37 | #  #  .  #  #
            36 | O  a  t  a  O
            35 | O  .  .  .  O
            34 | O  w  b  w  O
            33 | O  .  B3 .  O
            32 | O  O  .  O  O
            31 | #  O  .  O  #
            30 | t  a  .  a  t
            29 | .  .  .  .  .
            28 | .  b  B3 w  .
            27 | #  .  .  .  #
            26 | O  O  .  .  a
            25 | O  O  b  .  t
            24 | O  O  .  .  .
            23 | O  O  B3 w  .
            22 | #  O  .  .  .
            21 | .  .  .  #  #
            20 | a  w  .  O  O
            19 | t  .  .  O  O
            18 | .  b  .  O  O
            17 | a  .  B3 O  O
            16 | .  .  .  O  #
            15 | #  .  B3 .  #
            14 | O  a  t  a  O
            13 | O  .  .  .  O
            12 | O  b  w  b  O
            11 | O  .  .  .  O
            10 | O  O  .  O  O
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
