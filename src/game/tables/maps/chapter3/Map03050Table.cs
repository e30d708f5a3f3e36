/*
 * Gives level 3-5 its four camps as a drawing read through Picture, each camp three rows deep and
 * set round its b cells.
 */
namespace Varnholt;

/// <summary>
/// Level 3-5: three heroes against four camps, each built round a chain of bombers with its fuse in front.
/// </summary>
public sealed class Map03050Table : MapBaseTable<Map03050Table>
{
    /// <summary>
    /// The fuse is the b in the third column of each camp's lowest row: 12, 18, 25 and 32. From
    /// there the chain runs on by touching cells, corners included: in the last camp the b of row
    /// 32 meets those in columns two and four of row 33, and they meet the b of row 34, closing a
    /// ring round the c. Moving one b by a cell can break the chain.
    /// </summary>
    protected override string Picture =>
        """
            38 | .  .  .  .  .
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | .  .  .  .  .
            34 | m  t  b  w  m
            33 | a  b  c  b  a
            32 | .  w  b  w  .
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | m  .  .  .  m
            26 | a  b  c  b  a
            25 | .  t  b  t  .
            24 | .  .  .  .  .
            23 | .  .  .  .  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | m  .  .  .  m
            19 | a  b  t  b  a
            18 | .  w  b  w  .
            17 | .  .  .  .  .
            16 | .  .  .  .  .
            15 | .  .  .  .  .
            14 | .  .  m  .  .
            13 | .  m  b  m  .
            12 | .  a  b  a  .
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
