namespace Varnholt.Playtest;

/// <summary>A set of offsets from a unit's anchor, made for asking quickly whether a cell is inside.</summary>
internal sealed class Area
{
    private const int Reach = 8;
    private const int Side = 2 * Reach + 1;

    private readonly byte[] ranks = new byte[Side * Side];

    public Area(IEnumerable<Point> offsets)
    {
        Offsets = [.. offsets.Select(offset => (offset.x, offset.y))];
        for (var index = 0; index < Offsets.Length; index++)
            ranks[(Offsets[index].Y + Reach) * Side + Offsets[index].X + Reach] = (byte)(index + 1);
    }

    public (int X, int Y)[] Offsets { get; }

    /// <summary>
    /// Where the area first meets the target, from 1, which is what breaks ties; 0 when it is outside.
    /// </summary>
    public int RankOf(in Piece owner, in Piece target)
    {
        var (dx, dy, size) = (target.X - owner.X, target.Y - owner.Y, target.Profile.Size);
        for (var y = dy; y < dy + size && y <= Reach; y++)
        for (var x = dx; x < dx + size && y >= -Reach; x++)
        {
            if (ranks[(y + Reach) * Side + x + Reach] is > 0 and var rank)
                return rank;
        }
        return 0;
    }
}
