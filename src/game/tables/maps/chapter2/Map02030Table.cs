namespace Varnholt;

/// <summary>Level 2-3.</summary>
public sealed class Map02030Table : MapBaseTable<Map02030Table>
{
    protected override string Picture =>
        """
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | w  .  .  w  b
            34 | t  .  .  .  .
            33 | .  .  .  t  .
            32 | .  a  a  w  .
            31 | .  .  .  .  .
            30 | w  .  w  .  B1
            29 | .  .  .  .  .
            28 | w  .  a  .  .
            27 | .  .  B2 B2 .
            26 | b  .  .  t  b
            25 | .  w  .  .  .
            24 | w  .  .  B2 .
            23 | b  t  .  w  w
            22 | w  .  .  .  .
            21 | .  .  .  b  .
            20 | .  .  .  .  w
            19 | .  t  .  .  t
            18 | .  w  b  .  B1
            17 | t  b  .  .  t
            16 | .  .  .  .  .
            15 | .  b  b  .  b
            14 | .  .  .  .  a
            13 | t  w  .  .  .
            12 | .  .  .  .  .
            11 | b  .  .  .  .
            10 | .  .  b  .  .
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
