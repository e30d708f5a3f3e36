namespace Varnholt;

/// <summary>Level 3-3.</summary>
public sealed class Map03030Table : MapBaseTable<Map03030Table>
{
    protected override string Picture =>
        """
            33 | .  .  .  .  .
            32 | .  .  .  .  .
            31 | .  .  .  w  b
            30 | .  .  a  .  .
            29 | c  .  .  c  .
            28 | c  .  w  c  .
            27 | .  .  .  a  .
            26 | .  .  w  c  .
            25 | .  .  .  .  .
            24 | .  .  .  c  .
            23 | c  .  .  .  .
            22 | .  .  .  w  .
            21 | .  b  .  a  c
            20 | .  .  .  .  .
            19 | .  .  .  c  .
            18 | .  .  .  .  a
            17 | .  .  .  .  a
            16 | c  c  a  .  .
            15 | .  .  .  .  .
            14 | c  .  w  .  c
            13 | .  c  .  .  a
            12 | .  .  .  .  .
            11 | .  .  b  .  b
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
