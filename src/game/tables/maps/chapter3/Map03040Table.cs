namespace Varnholt;

/// <summary>Level 3-4.</summary>
public sealed class Map03040Table : MapBaseTable<Map03040Table>
{
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | .  m  .  m  m
            30 | .  .  .  .  .
            29 | .  .  m  a  .
            28 | .  .  .  .  .
            27 | #  .  .  m  .
            26 | .  m  .  w  .
            25 | .  .  .  m  .
            24 | .  .  .  .  .
            23 | #  .  .  m  a
            22 | m  .  a  .  .
            21 | .  .  .  .  .
            20 | t  .  .  .  .
            19 | .  .  .  .  .
            18 | a  .  .  .  a
            17 | .  .  .  t  .
            16 | .  .  .  .  a
            15 | .  .  .  .  .
            14 | .  m  .  a  .
            13 | m  a  m  .  m
            12 | .  .  .  a  a
            11 | m  w  .  .  m
            10 | w  w  .  .  m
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
