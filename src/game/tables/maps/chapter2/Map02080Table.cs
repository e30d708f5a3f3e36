namespace Varnholt;

/// <summary>
/// Level 2-8: crossfire. Mages alone, far apart, and whoever marches in file walks into his leader's mark.
/// </summary>
public sealed class Map02080Table : MapBaseTable<Map02080Table>
{
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | m  m  .  m  m
            27 | .  .  .  .  .
            26 | .  #  O  #  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | m  .  .  .  m
            22 | .  .  .  .  .
            21 | #  O  .  O  #
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | .  .  m  .  .
            17 | .  m  .  m  .
            16 | .  .  .  .  .
            15 | .  O  #  O  .
            14 | .  .  .  .  .
            13 | .  .  .  .  .
            12 | m  .  .  .  m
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
