namespace Varnholt;

/// <summary>Level 3-9.</summary>
public sealed class Map03090Table : MapBaseTable<Map03090Table>
{
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | O  .  O  w  m
            28 | O  .  h  .  .
            27 | h  O  .  .  .
            26 | .  O  t  O  .
            25 | .  .  t  .  O
            24 | .  w  .  t  .
            23 | .  .  .  .  .
            22 | O  .  .  .  a
            21 | .  .  .  .  t
            20 | .  .  .  .  .
            19 | O  O  h  m  O
            18 | .  m  h  .  m
            17 | t  .  h  .  .
            16 | a  .  .  O  .
            15 | .  .  O  .  h
            14 | w  .  O  .  .
            13 | .  .  O  .  O
            12 | .  .  .  w  .
            11 | m  .  .  .  h
            10 | .  .  .  O  .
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
