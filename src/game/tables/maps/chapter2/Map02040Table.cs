namespace Varnholt;

/// <summary>Level 2-4.</summary>
public sealed class Map02040Table : MapBaseTable<Map02040Table>
{
    protected override string Picture =>
        """
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  w  .  .  O
            25 | .  .  .  .  .
            24 | W1 W1 O  .  .
            23 | .  W1 O  O  a
            22 | w  .  O  W1 .
            21 | .  .  .  O  t
            20 | .  .  .  a  W1
            19 | .  .  .  a  .
            18 | W1 O  .  .  .
            17 | O  .  .  O  .
            16 | .  W1 .  .  .
            15 | .  .  w  W1 .
            14 | .  .  .  .  t
            13 | .  .  .  .  .
            12 | .  t  O  a  .
            11 | .  .  O  .  .
            10 | O  .  .  w  .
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
