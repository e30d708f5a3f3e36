/*
 * Lays out level 2-8 for MapBaseTable as one drawing in which m is the only unit code, beside the
 * terrain cells # and O.
 */
namespace Varnholt;

/// <summary>
/// Level 2-8: crossfire. Mages alone, in growing numbers, and whoever marches in file walks into his leader's mark.
/// </summary>
public sealed class Map02080Table : MapBaseTable<Map02080Table>
{
    /// <summary>
    /// The growing numbers can be read off the rows: one m in row 12, two in 17, three in 21, then
    /// five in 27 and 28 together. No other unit stands in front of them, so adding one would
    /// change the idea of the level as well as its strength.
    /// </summary>
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  m  m  m  .
            27 | .  m  .  m  .
            26 | .  .  .  .  .
            25 | #  .  .  .  #
            24 | O  .  .  .  O
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  m  m  m  .
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | O  .  .  .  O
            17 | .  m  .  m  .
            16 | .  .  .  .  .
            15 | #  .  O  .  #
            14 | .  .  .  .  .
            13 | .  .  .  .  .
            12 | .  .  m  .  .
            11 | .  .  .  .  #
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
