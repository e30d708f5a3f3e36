namespace Varnholt;

/// <summary>
/// Level 3-1: hounds bite three heroes at once. They come as one, as two, then as a pack with a stalker behind.
/// </summary>
public sealed class Map03010Table : MapBaseTable<Map03010Table>
{
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  c  .  c  .
            25 | c  .  c  .  c
            24 | c  .  c  .  c
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  .  C1 .  .
            18 | .  .  .  .  .
            17 | .  c  .  c  .
            16 | .  .  .  .  .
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
