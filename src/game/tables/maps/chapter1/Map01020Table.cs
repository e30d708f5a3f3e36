namespace Varnholt;

/// <summary>Level 1-2.</summary>
public sealed class Map01020Table : MapBaseTable<Map01020Table>
{
    protected override string Picture =>
        """
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | %  .  .  .  .
            22 | .  %  a  .  .
            21 | W7 .  .  .  A6
            20 | .  .  .  w  %
            19 | a  .  W7 .  .
            18 | .  .  .  .  .
            17 | %  .  w  .  .
            16 | a  .  A6 .  .
            15 | .  .  .  .  .
            14 | .  a  A6 .  w
            13 | w  .  .  .  .
            12 | .  .  w  .  .
            11 | .  .  .  .  .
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
