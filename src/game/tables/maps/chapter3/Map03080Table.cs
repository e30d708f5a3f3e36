namespace Varnholt;

/// <summary>Level 3-8.</summary>
public sealed class Map03080Table : MapBaseTable<Map03080Table>
{
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  h  .
            28 | h  .  .  .  .
            27 | h  .  .  t  .
            26 | .  .  .  .  .
            25 | .  .  .  .  t
            24 | c  .  .  .  .
            23 | c  .  .  .  .
            22 | .  .  h  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  h  .  .  .
            18 | .  .  .  .  .
            17 | .  .  c  .  .
            16 | .  .  .  .  .
            15 | .  c  .  t  .
            14 | h  c  .  .  .
            13 | .  .  .  .  .
            12 | .  .  .  .  .
            11 | .  .  .  .  h
            10 | .  h  .  .  .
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
