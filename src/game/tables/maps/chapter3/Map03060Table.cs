namespace Varnholt;

/// <summary>
/// Level 3-6: the great pack. No clock runs here: wake it a row at a time, and rest between the bites.
/// </summary>
public sealed class Map03060Table : MapBaseTable<Map03060Table>
{
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | a  a  .  a  a
            26 | c  w  .  w  c
            25 | .  c  .  c  .
            24 | c  .  c  .  c
            23 | .  .  .  .  .
            22 | a  .  .  .  a
            21 | .  c  w  c  .
            20 | c  .  c  .  c
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  a  .  a  .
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
