namespace Varnholt;

/// <summary>Level 1-5.</summary>
public sealed class Map01050Table : MapBaseTable<Map01050Table>
{
    protected override string Picture =>
        """
            26 | .  .  .  .  .
            25 | .  .  .  .  .
            24 | .  .  .  .  .
            23 | .  K2 .  .  .
            22 | .  .  .  w  .
            21 | .  .  w  .  .
            20 | .  a  .  .  .
            19 | a  .  .  w  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  %  .  .  .
            13 | .  .  .  a  .
            12 | .  %  .  w  .
            11 | .  w  %  .  .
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

    protected override int RowId(int number) => number <= 15 ? number : number + 8;
}
