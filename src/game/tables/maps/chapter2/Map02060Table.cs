/*
 * Describes level 2-6 in a single constant drawing that MapBaseTable receives through Picture,
 * using only one-character codes.
 */
namespace Varnholt;

/// <summary>
/// Level 2-6: the first mages. Their guards hold the squad still while the fire falls: step off the mark.
/// </summary>
public sealed class Map02060Table : MapBaseTable<Map02060Table>
{
    /// <summary>
    /// Each row with an m has a row of w two below it: 12 before 14, 18 before 20, 32 before 34.
    /// Since the squad comes from the low rows, it meets the guards first while the m cells are
    /// still behind them. Keep that spacing when shifting a group, and move both rows together. The
    /// a in row 27 with its two w in row 26 is a group without any m.
    /// </summary>
    protected override string Picture =>
        """
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | .  .  .  .  .
            34 | m  .  .  .  m
            33 | .  .  .  .  .
            32 | .  w  .  w  .
            31 | .  .  .  .  .
            30 | #  #  .  #  #
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  a  .  .
            26 | w  .  .  .  w
            25 | .  .  .  .  .
            24 | .  #  .  #  .
            23 | .  #  .  #  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  a  m  a  .
            19 | .  .  .  .  .
            18 | .  w  w  w  .
            17 | #  .  .  .  #
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  m  .  .
            13 | .  .  .  .  .
            12 | .  w  .  w  .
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
