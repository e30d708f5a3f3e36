namespace Varnholt;

/// <summary>Level 2-10.</summary>
public sealed class Map02100Table : MapBaseTable<Map02100Table>
{
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | K3 .  .  .  .
            24 | .  .  b  O  #
            23 | #  .  .  .  m
            22 | .  #  .  .  .
            21 | #  .  .  .  .
            20 | .  .  .  b  .
            19 | .  .  .  .  .
            18 | #  b  .  .  m
            17 | .  .  #  .  .
            16 | .  .  .  b  m
            15 | .  #  .  b  .
            14 | .  #  .  .  .
            13 | m  .  .  O  m
            12 | .  #  .  O  .
            11 | #  .  .  #  #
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
