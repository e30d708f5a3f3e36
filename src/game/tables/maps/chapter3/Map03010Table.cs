namespace Varnholt;

/// <summary>
/// Level 3-1: hounds bite three heroes at once. They come as one, two, three and five, the last with a stalker.
/// </summary>
public sealed class Map03010Table : MapBaseTable<Map03010Table>
{
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | c  .  c  .  c
            26 | .  c  .  c  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | .  .  .  .  .
            22 | .  .  C1 .  .
            21 | c  .  c  .  c
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  c  .  c  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | .  .  .  .  .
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
