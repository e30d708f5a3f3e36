namespace TavrelFramework;

/// <summary>A convex polygon, held as the half-planes behind its edges.</summary>
internal sealed class ConvexPolygon
{
    private readonly (Vector2 Corner, Vector2 Outward)[] mEdges;

    public ConvexPolygon(IEnumerable<Vector2> outline)
    {
        var corners = outline.Distinct().ToArray();
        if (corners.Length < 3)
            throw new ArgumentException("A polygon needs three different corners.", nameof(outline));

        var centre = corners.Aggregate(Vector2.Add) / corners.Length;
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
