namespace Varnholt;

/// <summary>Level 2-8.</summary>
public sealed class Map02080Table : MapBaseTable<Map02080Table>
{
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  O  .  O
            26 | .  .  m  m  .
            25 | .  .  .  .  .
            24 | .  .  #  .  .
            23 | .  .  .  #  .
            22 | .  .  .  .  .
            21 | .  .  .  .  m
            20 | O  m  m  .  .
            19 | .  .  .  .  .
            18 | .  #  .  .  .
            17 | m  .  #  .  .
            16 | .  .  .  .  .
            15 | .  m  .  .  .
            14 | m  .  O  .  .
            13 | m  .  .  .  .
            12 | .  .  .  .  .
            11 | .  O  .  .  #
            10 | .  m  .  .  m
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
