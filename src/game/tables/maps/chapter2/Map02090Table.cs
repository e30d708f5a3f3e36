namespace Varnholt;

/// <summary>Level 2-9.</summary>
public sealed class Map02090Table : MapBaseTable<Map02090Table>
{
    protected override string Picture =>
        """
            39 | .  .  .  .  .
            38 | .  .  .  .  .
            37 | .  t  w  #  #
            36 | .  .  .  .  t
            35 | .  w  #  .  b
            34 | #  .  .  #  t
            33 | b  a  .  t  .
            32 | .  w  #  .  .
            31 | #  .  .  t  .
            30 | b  b  .  t  A2
            29 | w  .  w  w  W3
            28 | .  b  t  W3 .
            27 | .  w  .  w  .
            26 | #  .  .  b  .
            25 | b  t  w  .  .
            24 | .  .  .  .  A2
            23 | A2 t  b  #  #
            22 | .  .  .  W3 t
            21 | #  a  t  t  .
            20 | .  .  B6 .  b
            19 | b  A2 .  .  w
            18 | a  b  #  a  .
            17 | t  b  .  .  #
            16 | t  .  #  b  b
            15 | .  .  .  t  .
            14 | #  .  .  .  .
            13 | w  b  .  t  A2
            12 | a  w  w  .  .
            11 | .  .  .  .  .
            10 | .  b  B6 .  .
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
