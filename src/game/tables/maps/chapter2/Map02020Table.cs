/*
 * Supplies a board of 40 rows in which 21 stone cells narrow the way past 25 bombers, five towers,
 * three archers and three warriors.
 */
namespace Varnholt;

/// <summary>
/// Level 2-2: the quarry. Bombers crowd its gates and its gorge, and their blasts bring the walls down.
/// </summary>
public sealed class Map02020Table : MapBaseTable<Map02020Table>
{
    /// <summary>
    /// Rows 15 and 31 are the gates, with stone in all columns but the middle one. Rows 22 to 25
    /// are the gorge, walled at both edges with three columns open. A symbol outside the legend, or
    /// a row that has not five cells, stops the load with a ContentException that names the grid
    /// and the y from the margin, so the margin has to be kept right.
    /// </summary>
    protected override string Picture =>
        """
            39 | .  .  .  .  .
            38 | .  .  .  .  .
            37 | .  .  #  .  .
            36 | .  t  a  t  .
            35 | b  w  b  w  b
            34 | .  b  b  b  .
            33 | .  .  .  .  .
            32 | #  .  .  .  #
            31 | #  #  .  #  #
            30 | .  .  .  .  .
            29 | .  b  t  b  .
            28 | b  b  a  b  b
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | #  .  .  .  #
            24 | #  b  w  b  #
            23 | #  b  .  b  #
            22 | #  .  b  .  #
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | t  b  a  b  t
            18 | .  b  .  b  .
            17 | .  .  b  .  .
            16 | .  .  .  .  .
            15 | #  #  .  #  #
            14 | .  .  .  .  .
            13 | .  b  .  b  .
            12 | .  .  b  .  .
            11 | #  .  .  .  #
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
