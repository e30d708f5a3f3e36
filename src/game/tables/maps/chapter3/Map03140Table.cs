namespace Varnholt;

/// <summary>Level 3-14.</summary>
public sealed class Map03140Table : MapBaseTable<Map03140Table>
{
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | c  t  #  .  #
            29 | .  h  #  .  .
            28 | .  .  .  #  .
            27 | .  .  .  .  .
            26 | .  .  .  c  O
            25 | w  O  c  .  .
            24 | .  .  .  .  O
            23 | w  #  .  #  h
            22 | t  .  O  .  .
            21 | t  #  .  .  .
            20 | .  h  .  .  c
            19 | .  .  .  O  b
            18 | h  .  .  O  .
            17 | .  .  .  O  #
            16 | .  .  .  O  #
            15 | O  .  .  .  .
            14 | h  b  .  .  .
            13 | h  .  .  .  #
            12 | .  h  .  #  O
            11 | h  b  b  h  w
            10 | h  .  .  .  h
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
