/*
 * Supplies a board of 27 rows that mixes nine units standing from the start with five that spawn
 * later.
 */
namespace Varnholt;

/// <summary>Level 1-2: an ambush in the tall grass. Whoever hurries on has it spring up all round him.</summary>
public sealed class Map01020Table : MapBaseTable<Map01020Table>
{
    /// <summary>
    /// W7 and A6 have triggerParam 2, so they come at y+2-1 = y+1, one row after the red line has
    /// reached their own. The A6 pair at 18 comes at 19, the W7 pair at 21 comes at 22, and the A6
    /// at 23 comes at 24.
    /// </summary>
    protected override string Picture =>
        """
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  a  .  a  .
            23 | .  w  A6 w  .
            22 | .  .  .  .  .
            21 | %  W7 .  W7 %
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | %  A6 .  A6 %
            17 | .  .  .  .  .
            16 | a  .  .  .  a
            15 | .  w  .  w  .
            14 | .  .  .  .  .
            13 | .  .  .  .  .
            12 | .  .  w  .  .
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
