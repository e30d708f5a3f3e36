/*
 * Draws level 3-9 through the Picture override, using O as the only terrain code, so nothing in it
 * is a # cell.
 */
namespace Varnholt;

/// <summary>Level 3-9: garrisons on islands in the lava. Pits stop feet, but neither arrows nor fire.</summary>
public sealed class Map03090Table : MapBaseTable<Map03090Table>
{
    /// <summary>
    /// Row 20 has O in the first, third and fifth columns and so splits the way into two lanes,
    /// columns two and four. In rows 25-29 the outer columns are O throughout, leaving a strip
    /// three cells wide for the last garrison. Each garrison has at least one h and one t.
    /// </summary>
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | O  h  .  h  O
            28 | O  m  t  m  O
            27 | O  .  .  .  O
            26 | O  w  .  w  O
            25 | O  .  .  .  O
            24 | .  .  .  .  .
            23 | .  h  t  h  .
            22 | a  .  m  .  a
            21 | .  .  .  .  .
            20 | O  .  O  .  O
            19 | .  .  .  .  .
            18 | .  h  .  h  .
            17 | t  w  .  w  t
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | O  .  h  .  O
            13 | .  m  t  m  .
            12 | .  .  .  .  .
            11 | O  .  .  .  O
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
