/*
 * Gives a unit an outline in the physics world so that rays can meet it. The body is made on the
 * first read of Body, which both setters go through, so SyncBody alone creates and places it.
 * CreateBody attaches the unit to the fixture as user data, which is how a ray callback gets from
 * a fixture back to its unit.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>A unit's shape in the physics world.</summary>
public sealed class ColliderComponent : Component
{
    // The corners are cut so that a diagonal shot slips between two stones that only touch.
    private const float CornerCut = 0.03f;

    private PhysicsBody? mBody;

    public PolygonColliderDataStruct PolygonColliderDataStruct { get; } = new();
    public Fixture? Fixture { get; private set; }
    public CombatEntity? BelongToEntity => Entity as CombatEntity;

    /// <summary>Made when the unit is first placed.</summary>
    public PhysicsBody? Body => mBody ??= CreateBody();

    public void SyncBody()
    {
        if (BelongToEntity is not { } unit)
            return;

        var cell = unit.Context.Map.MapGrid.GetNearestCell(unit.CellX, unit.CellY);
        // The outline is built around its centre, so half the size is added to the cell: a 2 by 1
        // unit on cell (3, 4) gets its body at (4, 4.5).
        SetColliderBodyPos(cell.X + unit.Width * 0.5f, cell.Y + unit.Height * 0.5f);
        SetColliderBodyAngle(0);
    }

    public void SetColliderBodyPos(float x, float y)
    {
        if (Body is { } body)
            body.Position = new Vector2(x, y);
    }

    public void SetColliderBodyAngle(float angle)
    {
        if (Body is { } body)
            body.Angle = angle;
    }

    public override void Dispose()
    {
        // Tests the field, because reading Body here would create a body only to remove it.
        if (mBody is not null)
            BodyUtility.RemoveBody(mBody);

        mBody = null;
        Fixture = null;
        PolygonColliderDataStruct.finalPoints.Clear();
        base.Dispose();
    }

    private static List<Vector2> Outline(int width, int height)
    {
        var (side, top) = (width * 0.5f, height * 0.5f);
        // The cut is a share of the half size: a width of 1 gives side 0.5 and cutX 0.485.
        var (cutX, cutY) = (side - CornerCut * side, top - CornerCut * top);
        return
        [
            new(cutX, top),
            new(side, cutY),
            new(side, -cutY),
            new(cutX, -top),
            new(-cutX, -top),
            new(-side, -cutY),
            new(-side, cutY),
            new(-cutX, top),
            new(cutX, top),
        ];
    }

    private PhysicsBody? CreateBody()
    {
        // A null result is not remembered, so the next read of Body tries again.
        if (BelongToEntity is not { } unit || BodyUtility.CreateDynamicBody() is not { } body)
            return null;

        var outline = Outline(unit.Width, unit.Height);
        var shape = PolygonColliderDataStruct;
        (shape.id, shape.isSensor, shape.pointCount) = (unit.Guid, false, outline.Count);
        shape.finalPoints.Add(outline);
        Fixture = FixtureUtility.CreatePolygonFixture(body, outline, shape.isSensor, unit);
        return body;
    }
}
