/*
 * Supplies the layout of one level as a text grid, five columns wide and numbered from row 30 at
 * the top to row 0 at the bottom, which the class hands to its base through the Picture override.
 */
namespace Varnholt;

/// <summary>
/// Level 4-1: hounds hunt in pincers from both edges of the wood, and one lies in wait behind the last.
/// </summary>
public sealed class Map04010Table : MapBaseTable<Map04010Table>
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so the space
    /// before a one-digit row number is part of the text and keeps the columns aligned.
    /// </summary>
    protected override string Picture =>
        """
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | c  .  .  .  c
            24 | c  .  .  .  c
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  C1 .  .
            19 | c  .  c  .  c
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  .  .  .
            13 | c  .  .  .  c
            12 | .  .  .  .  .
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
