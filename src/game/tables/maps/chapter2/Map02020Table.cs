namespace Varnholt;

/// <summary>Level 2-2.</summary>
public sealed class Map02020Table : MapBaseTable<Map02020Table>
{
    protected override string Picture =>
        """
            39 | .  .  .  .  .
            38 | .  .  .  .  .
            37 | .  #  .  .  .
            36 | #  b  .  .  #
            35 | #  .  .  b  .
            34 | #  b  .  b  #
            33 | .  w  .  b  .
            32 | t  .  .  .  .
            31 | t  #  .  a  .
            30 | .  b  #  .  .
            29 | b  .  b  .  .
            28 | .  b  t  .  .
            27 | .  b  .  .  b
            26 | .  .  a  #  .
            25 | .  .  .  b  #
            24 | .  .  .  .  .
            23 | #  #  .  .  .
            22 | b  b  .  #  .
            21 | b  .  t  .  #
            20 | .  .  .  .  .
            19 | .  .  b  #  .
            18 | .  .  .  b  .
            17 | b  b  b  .  .
            16 | w  b  .  .  w
            15 | .  .  b  .  .
            14 | .  .  .  a  #
            13 | .  .  b  .  #
            12 | .  .  .  #  .
            11 | #  #  .  .  t
            10 | #  b  .  .  b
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
