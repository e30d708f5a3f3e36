/*
 * Describes level 3-10 in a drawing whose units are all written as a capital with a digit, in
 * keeping with a road that looks empty at first.
 */
namespace Varnholt;

/// <summary>
/// Level 3-10: an empty road and four ambushes, each closing from more sides. A milestone warns of the last three.
/// </summary>
public sealed class Map03100Table : MapBaseTable<Map03100Table>
{
    /// <summary>
    /// The milestones are the # cells in the third column of rows 18, 25 and 32, seven rows apart.
    /// Each comes just before its ambush, which starts at row 20, 26 or 33; the first ambush, rows
    /// 13-17, has none. Keep a # below the lowest row of its ambush, or the warning comes too late.
    /// Lowercase codes, common in the other maps, do not occur here.
    /// </summary>
    protected override string Picture =>
        """
            38 | .  .  .  .  .
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | .  C4 B9 W1 .
            34 | .  .  .  .  .
            33 | B8 .  C3 .  B8
            32 | .  .  #  .  .
            31 | .  .  .  .  .
            30 | M3 .  W6 .  M3
            29 | .  .  .  .  .
            28 | A3 B9 .  B9 A3
            27 | .  .  .  .  .
            26 | C3 .  .  .  C3
            25 | .  .  #  .  .
            24 | .  .  .  .  .
            23 | .  W6 .  W6 .
            22 | .  .  .  .  .
            21 | .  W1 C4 W1 .
            20 | B7 .  .  .  B7
            19 | .  .  .  .  .
            18 | .  .  #  .  .
            17 | A5 .  .  .  A5
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  W1 A3 W1 .
            13 | A4 .  .  .  A4
            12 | .  .  .  .  .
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
