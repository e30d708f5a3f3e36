/*
 * Holds level 3-12 for MapBaseTable as one drawing of three equal-sized blocks, each three cells
 * wide and three deep, on open ground.
 */
namespace Varnholt;

/// <summary>
/// Level 3-12: one hero, three powder trains. Hang back, then leap up and shoot the first bomber before it wakes.
/// </summary>
public sealed class Map03120Table : MapBaseTable<Map03120Table>
{
    /// <summary>
    /// The third column of each block is b in all three rows, so its first b is the lowest: rows
    /// 14, 23 and 32. Blocks start nine rows apart, which leaves six empty rows in between to hang
    /// back in; a shorter gap would bring the next train closer while the first is still being
    /// fought. Columns one and five are empty over the whole map.
    /// </summary>
    protected override string Picture =>
        """
            39 | .  .  .  .  .
            38 | .  .  .  .  .
            37 | .  .  .  .  .
            36 | .  .  .  .  .
            35 | .  .  .  .  .
            34 | .  m  b  m  .
            33 | .  c  b  c  .
            32 | .  a  b  a  .
            31 | .  .  .  .  .
            30 | .  .  .  .  .
            29 | .  .  .  .  .
            28 | .  .  .  .  .
            27 | .  .  .  .  .
            26 | .  .  .  .  .
            25 | .  m  b  m  .
            24 | .  c  b  c  .
            23 | .  a  b  a  .
            22 | .  .  .  .  .
            21 | .  .  .  .  .
            20 | .  .  .  .  .
            19 | .  .  .  .  .
            18 | .  .  .  .  .
            17 | .  .  .  .  .
            16 | .  w  b  m  .
            15 | .  w  b  w  .
            14 | .  a  b  a  .
            13 | .  .  .  .  .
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
