namespace Varnholt;

/// <summary>Level 3-2.</summary>
public sealed class Map03020Table : MapBaseTable<Map03020Table>
{
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | c  .  .  .  .
            30 | .  #  .  .  .
            29 | .  .  c  #  .
            28 | c  c  .  c  c
            27 | .  .  .  .  .
            26 | .  c  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | .  t  .  t  .
            22 | c  .  .  .  .
            21 | c  .  .  .  .
            20 | c  .  c  .  .
            19 | t  .  .  .  .
            18 | t  .  #  t  .
            17 | .  .  .  .  .
            16 | .  .  t  .  c
            15 | c  .  .  .  .
            14 | .  .  .  #  t
            13 | .  .  .  .  c
            12 | .  .  .  .  .
            11 | .  .  #  #  .
            10 | .  .  .  t  .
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
