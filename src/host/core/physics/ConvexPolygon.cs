namespace TavrelFramework;

/// <summary>A convex polygon, held as the half-planes behind its edges.</summary>
internal sealed class ConvexPolygon
{
    // How far beyond its bounds a segment is still cut against the edges. A segment that enters comes within the
    // rounding of a float of them; this is a thousand times that, and far less than a cell.
    private const float Slack = 1e-2f;

    private readonly (Vector2 Corner, Vector2 Outward)[] mEdges;
    private readonly Vector2 mLowest;
    private readonly Vector2 mHighest;

    public ConvexPolygon(IEnumerable<Vector2> outline)
    {
        var corners = outline.Distinct().ToArray();
        if (corners.Length < 3)
            throw new ArgumentException("A polygon needs three different corners.", nameof(outline));

        var centre = corners.Aggregate(Vector2.Add) / corners.Length;
        mLowest = corners.Aggregate(Vector2.Min) - new Vector2(Slack);
        mHighest = corners.Aggregate(Vector2.Max) + new Vector2(Slack);
        mEdges = new (Vector2, Vector2)[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var along = Vector2.Normalize(corners[(i + 1) % corners.Length] - corners[i]);
            var across = new Vector2(along.Y, -along.X);
            mEdges[i] = (corners[i], Vector2.Dot(across, corners[i] - centre) < 0 ? -across : across);
        }
    }

    /// <summary>
    /// Finds where a segment that starts outside enters, by cutting it down with one edge after another.
    /// </summary>
    public bool RayCast(Vector2 start, Vector2 end, out float fraction, out Vector2 normal)
    {
        fraction = 0;
        normal = Vector2.Zero;
        // Most segments pass far from most polygons: one that stays outside the bounds cannot enter.
        var (low, high) = (Vector2.Min(start, end), Vector2.Max(start, end));
        if (high.X < mLowest.X || high.Y < mLowest.Y || low.X > mHighest.X || low.Y > mHighest.Y)
            return false;

        var exit = 1f;
        foreach (var (corner, outward) in mEdges)
        {
            var depth = Vector2.Dot(outward, corner - start);
            var outwardTravel = Vector2.Dot(outward, end - start);
            if (outwardTravel == 0)
            {
                if (depth < 0)
                    return false;
                continue;
            }

            var crossing = depth / outwardTravel;
            if (outwardTravel > 0)
                exit = Math.Min(exit, crossing);
            else if (crossing > fraction)
                (fraction, normal) = (crossing, outward);
        }
        return fraction > 0 && fraction <= exit;
    }
}
