namespace Varnholt;

/// <summary>Level 4-1.</summary>
public sealed class Map04010Table : MapBaseTable<Map04010Table>
{
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  c  .  c  .
            25 | .  c  c  .  .
            24 | c  .  .  .  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  C1
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | c  .  .  .  .
            17 | .  .  .  .  .
            16 | .  c  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  .  c  .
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
