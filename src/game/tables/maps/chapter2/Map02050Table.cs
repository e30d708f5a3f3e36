namespace Varnholt;

/// <summary>Level 2-5.</summary>
public sealed class Map02050Table : MapBaseTable<Map02050Table>
{
    protected override string Picture =>
        """
            38 | .  .  .  .  .
            37 | .  .  .  .  .
            36 | .  a  O  O  t
            35 | t  .  O  O  w
            34 | .  O  O  O  .
            33 | t  t  #  .  .
            32 | .  .  b  O  O
            31 | O  a  .  O  .
            30 | b  .  O  O  b
            29 | .  a  O  O  .
            28 | O  a  .  B3 O
            27 | .  .  #  a  .
            26 | O  O  #  b  O
            25 | a  #  #  .  a
            24 | .  w  .  .  .
            23 | w  .  O  O  O
            22 | .  .  .  B3 #
            21 | #  O  O  .  O
            20 | #  .  #  O  O
            19 | O  O  a  O  O
            18 | t  b  .  .  O
            17 | .  w  O  w  b
            16 | O  .  #  .  .
            15 | #  .  .  .  O
            14 | .  #  #  O  O
            13 | .  O  O  O  B3
            12 | O  w  O  B3 B3
            11 | a  .  .  .  .
            10 | .  #  O  .  t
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
