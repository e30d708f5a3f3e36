namespace Varnholt;

/// <summary>
/// Level 3-6: one scout, then the great pack. No clock runs here: wake it a row at a time, and rest in between.
/// </summary>
public sealed class Map03060Table : MapBaseTable<Map03060Table>
{
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | a  a  .  a  a
            25 | c  c  w  c  c
            24 | a  c  w  c  a
            23 | c  .  w  .  c
            22 | a  c  .  c  a
            21 | c  .  .  .  c
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  .  .  .
            12 | .  .  c  .  .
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
