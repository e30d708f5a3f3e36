namespace Varnholt;

/// <summary>Level 3-11.</summary>
public sealed class Map03110Table : MapBaseTable<Map03110Table>
{
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | .  c  .  t  .
            30 | h  .  .  .  .
            29 | .  .  .  .  h
            28 | .  c  .  c  .
            27 | .  .  .  c  .
            26 | .  .  .  c  .
            25 | .  h  .  .  c
            24 | .  .  .  .  .
            23 | .  h  .  .  t
            22 | .  t  .  .  c
            21 | .  t  .  .  .
            20 | .  .  .  .  .
            19 | .  .  h  c  .
            18 | .  h  t  .  .
            17 | .  .  .  .  .
            16 | .  .  h  .  c
            15 | .  c  .  .  .
            14 | .  c  c  .  .
            13 | .  .  .  .  h
            12 | .  .  h  .  .
            11 | .  .  .  .  .
            10 | .  h  .  .  h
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
