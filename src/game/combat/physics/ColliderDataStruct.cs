namespace Varnholt.Combat;

/// <summary>What every collider's shape record holds.</summary>
public class ColliderDataStructBase
{
    public long id;
    public bool isSensor;
    public Vector2 Offset;
}

/// <summary>The outlines of a polygon collider.</summary>
public sealed class PolygonColliderDataStruct : ColliderDataStructBase
{
    public readonly List<List<Vector2>> finalPoints = [];
    public int pointCount;
}
