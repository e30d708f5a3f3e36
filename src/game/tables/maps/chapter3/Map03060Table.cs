namespace Varnholt;

/// <summary>Level 3-6.</summary>
public sealed class Map03060Table : MapBaseTable<Map03060Table>
{
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | a  .  .  .  c
            27 | .  .  .  .  a
            26 | .  .  .  .  .
            25 | .  .  .  c  .
            24 | .  .  c  .  .
            23 | .  a  .  w  .
            22 | .  a  .  a  .
            21 | c  .  .  .  .
            20 | .  .  .  .  c
            19 | .  a  .  c  .
            18 | c  .  .  .  .
            17 | .  .  .  .  .
            16 | a  .  .  .  .
            15 | c  .  .  c  .
            14 | .  c  .  .  .
            13 | c  c  .  .  .
            12 | w  .  .  .  .
            11 | .  .  .  w  .
            10 | a  c  .  .  .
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
