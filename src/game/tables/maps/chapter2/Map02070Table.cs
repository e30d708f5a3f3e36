namespace Varnholt;

/// <summary>Level 2-7.</summary>
public sealed class Map02070Table : MapBaseTable<Map02070Table>
{
    protected override string Picture =>
        """
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | .  m  .  m  #
            34 | .  .  O  b  b
            33 | O  #  #  m  .
            32 | .  .  t  b  .
            31 | #  .  .  .  m
            30 | m  .  m  .  .
            29 | .  O  .  .  .
            28 | .  m  .  t  .
            27 | .  .  .  .  .
            26 | O  b  .  t  .
            25 | .  .  .  .  .
            24 | .  .  .  #  b
            23 | #  m  .  #  .
            22 | .  .  m  #  .
            21 | .  O  .  #  m
            20 | m  .  .  .  .
            19 | .  .  .  .  O
            18 | #  .  m  m  .
            17 | .  .  .  .  m
            16 | O  #  .  .  .
            15 | #  .  b  #  .
            14 | #  .  .  .  .
            13 | .  .  b  .  m
            12 | #  .  .  .  .
            11 | .  .  #  .  b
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
