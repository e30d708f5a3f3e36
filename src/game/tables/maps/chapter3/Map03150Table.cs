namespace Varnholt;

/// <summary>Level 3-15.</summary>
public sealed class Map03150Table : MapBaseTable<Map03150Table>
{
    protected override string Picture =>
        """
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | K4 .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  #  c
            20 | h  .  .  .  .
            19 | .  .  .  .  .
            18 | .  .  .  H1 H1
            17 | .  h  .  .  .
            16 | .  .  c  h  .
            15 | .  .  .  .  .
            14 | C5 .  .  .  .
            13 | .  .  .  .  .
            12 | .  .  C5 .  .
            11 | .  .  .  .  .
            10 | H1 .  .  .  .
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
