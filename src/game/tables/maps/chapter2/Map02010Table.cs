/*
 * Supplies a board of 41 rows with nineteen bombers, twelve archers and four towers, without
 * obstacles or spawn groups.
 */
namespace Varnholt;

/// <summary>
/// Level 2-1: powder kegs. A bomber shot from afar takes its neighbours along; met face to face, it takes the squad.
/// </summary>
public sealed class Map02010Table : MapBaseTable<Map02010Table>
{
    /// <summary>
    /// The units stand in five clusters, at rows 12-13, 17-19, 23-24, 29-31 and 35-37, with three
    /// or four empty rows between them. Case matters in the legend: a small b is a bomber that
    /// stands here from the start, while B1 to B9 are spawn groups that come later. Swapping one
    /// for the other changes the timing and, with B3 for example, the row as well.
    /// </summary>
    protected override string Picture =>
        """
            40 | .  .  .  .  .
            39 | .  .  .  .  .
            38 | .  .  .  .  .
            37 | a  .  a  .  a
            36 | b  t  b  t  b
            35 | b  b  .  b  b
            34 | .  .  .  .  .
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | a  .  a  .  a
            30 | .  b  .  b  .
            29 | b  .  b  .  b
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | t  .  .  .  t
            23 | .  b  b  b  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  a  .  a  .
            18 | a  .  b  .  a
            17 | .  b  .  b  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  a  .  a  .
            12 | .  .  b  .  .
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
