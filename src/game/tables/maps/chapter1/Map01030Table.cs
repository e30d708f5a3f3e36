namespace Varnholt;

/// <summary>Level 1-3.</summary>
public sealed class Map01030Table : MapBaseTable<Map01030Table>
{
    protected override string Picture =>
        """
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  .  .  .  t
            24 | .  a  t  .  .
            23 | a  .  .  .  .
            22 | .  .  t  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | t  .  .  .  a
            17 | .  .  .  .  .
            16 | .  .  .  t  .
            15 | .  .  .  .  .
            14 | .  t  .  .  .
            13 | .  .  .  .  .
            12 | .  .  .  .  .
            11 | t  .  .  .  .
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
