namespace Varnholt;

/// <summary>Level 3-9: garrisons on islands in the lava. Pits stop feet, but neither arrows nor fire.</summary>
public sealed class Map03090Table : MapBaseTable<Map03090Table>
{
    protected override string Picture =>
        """
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  h  .  h  .
            28 | .  m  t  m  .
            27 | O  .  .  .  O
            26 | O  w  .  w  O
            25 | O  .  O  .  O
            24 | .  .  .  .  .
            23 | a  h  t  h  a
            22 | .  .  .  .  .
            21 | .  O  O  O  .
            20 | .  .  .  .  .
            19 | t  h  m  h  t
            18 | .  .  .  .  .
            17 | .  w  .  w  .
            16 | O  .  O  .  O
            15 | .  .  .  .  .
            14 | .  .  h  .  .
            13 | .  m  t  m  .
            12 | .  .  .  .  .
            11 | O  O  .  O  O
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
