/*
 * Supplies a board of 33 rows with five towers, eight archers and six grass cells, and no spawn
 * groups.
 */
namespace Varnholt;

/// <summary>
/// Level 1-4: archers nest round the towers of a hedged lane: work for a berserker dropped among them.
/// </summary>
public sealed class Map01040Table : MapBaseTable<Map01040Table>
{
    /// <summary>
    /// The grass stands at both edges of rows 14, 20 and 26, which leaves three columns open
    /// between each pair. The tower at y 11 is the first unit on the way up, and the rows below it
    /// are empty. ReadLevel checks the width of a row but not the number of rows, so a lost line
    /// goes unreported and lowers all that stands above it.
    /// </summary>
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  a  t  a  .
            28 | a  .  .  .  a
            27 | .  .  .  .  .
            26 | %  .  .  .  %
            25 | .  .  .  .  .
            24 | .  a  .  a  .
            23 | .  t  .  t  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | %  .  .  .  %
            19 | .  .  .  .  .
            18 | .  .  t  .  .
            17 | .  a  .  a  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | %  .  .  .  %
            13 | .  .  .  .  .
            12 | .  .  .  .  .
            11 | .  .  .  t  .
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
