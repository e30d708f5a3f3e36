namespace Varnholt;

/// <summary>Level 3-1.</summary>
public sealed class Map03010Table : MapBaseTable<Map03010Table>
{
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  c  .  c
            27 | c  .  c  c  .
            26 | .  .  .  .  .
            25 | .  .  .  c  .
            24 | .  c  .  .  .
            23 | .  .  .  .  c
            22 | .  .  .  c  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  .  c  .  C1
            18 | .  .  .  c  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  .  .  .
            12 | .  .  .  .  .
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
