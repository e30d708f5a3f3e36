namespace Varnholt;

/// <summary>Level 3-7.</summary>
public sealed class Map03070Table : MapBaseTable<Map03070Table>
{
    protected override string Picture =>
        """
            32 | .  .  .  .  .
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | h  w  .  .  w
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  w  .  .
            25 | .  .  .  .  .
            24 | a  .  h  .  .
            23 | h  .  a  .  .
            22 | h  .  .  .  .
            21 | a  .  .  w  .
            20 | .  .  .  w  w
            19 | .  h  w  h  .
            18 | .  .  .  w  .
            17 | w  .  .  .  h
            16 | .  .  a  h  w
            15 | .  .  a  .  a
            14 | .  .  .  .  .
            13 | .  .  h  .  .
            12 | .  w  .  .  .
            11 | .  .  .  w  h
            10 | .  a  .  w  .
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
