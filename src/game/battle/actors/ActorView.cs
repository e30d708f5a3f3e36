namespace Varnholt;

/// <summary>Anything that stands or lies on the board: who it is, its cell, and its place in the draw order.</summary>
public abstract class ActorView : WObject
{
    protected const string RoleLayer = "Role";
    protected const string BottomLayer = "RoleBottom";
    protected const string TopLayer = "RoleTop";

    private const int FrontOrder = 10000;
    private const int OrdersPerRow = 10;
    private const float LayerLift = 0.1f;

    private List<SpriteRenderer> mSpriteRenders = [];

    /// <summary>The unit's guid in the fight; a tombstone has its hero's.</summary>
    public int Guid { get; private set; }

    /// <summary>The row of the unit, obstacle or item; for a tombstone, the hero's id in the save.</summary>
    public int TabId { get; protected set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The bottom-left cell of the footprint.</summary>
    public Point GridPosition { get; } = new();

    /// <summary>From the centre of the anchor cell to the centre of the footprint.</summary>
    public Vector3 OffsetPosition { get; private set; }
    public MapView MapView { get; private set; } = null!;
    public SpriteRenderer Avator { get; private set; } = null!;

    /// <summary>Holds all of the view's sprites, and takes the pointer's events.</summary>
    public Node Model { get; private set; } = null!;

    public virtual string SortingLayer => RoleLayer;

    /// <summary>Reads as the centre of the footprint, but is set by the centre of the anchor cell.</summary>
    public Vector3 LocalPosition
    {
        get => transform.LocalPosition;
        set => transform.LocalPosition = value + OffsetPosition;
    }

    /// <summary>Where the view belongs while it is at rest on its cell.</summary>
    public Vector3 CellPosition => MapView.GridView.GetGridPos(GridPosition) + OffsetPosition;

    /// <summary>Where the view is, or was when it left the board.</summary>
    public Vector3 LastPosition => IsAlive ? LocalPosition : CellPosition;

    public Vector2 ScreenPosition => MapView.CameraControl.Camera.WorldToScreen(transform.Position);
    public float CenterX => (Width - 1) * 0.5f + GridPosition.x;
    public float CenterY => (Height - 1) * 0.5f + GridPosition.y;

    public virtual void Init(MapView mapView, int guid, int id, int width, int height)
    {
        (MapView, Guid, TabId, Width, Height) = (mapView, guid, id, width, height);
        OffsetPosition = MapGridView.Span(width - 1, height - 1) / 2;
        ResetSortingLayer();
    }

    /// <summary>Gives the view a new cell. Moving it there is up to the caller.</summary>
    public void UpdateGridPosition(int x, int y)
    {
        GridPosition.Set(x, y);
        SetSortingOrder(y);
    }

    /// <inheritdoc cref="UpdateGridPosition(int, int)"/>
    public void UpdateGridPosition(Point point) => UpdateGridPosition(point.x, point.y);

    public void SetSortingOrder(int posY)
    {
        for (var index = 0; index < mSpriteRenders.Count; index++)
            mSpriteRenders[index].SortingOrder = FrontOrder - posY * OrdersPerRow + index;
    }

    /// <summary>Also lifts or lowers the model, so that a press hits what is drawn on top.</summary>
    public void SetSortingLayer(string layerName)
    {
        foreach (var sprite in mSpriteRenders)
            sprite.SortingLayer = layerName;
        var lift = layerName switch
        {
            TopLayer => LayerLift,
            BottomLayer => -LayerLift,
            _ => 0,
        };
        Model.LocalPosition = Model.LocalPosition with { Y = lift };
    }

    public void ToTopSortingLayer() => SetSortingLayer(TopLayer);

    public void ResetSortingLayer() => SetSortingLayer(SortingLayer);

    public void ActiveModel(bool active)
    {
        foreach (var sprite in mSpriteRenders)
            sprite.Enabled = active;
    }

    protected override void InitUI()
    {
        Model = BindNode("animation/model");
        Avator = Bind<SpriteRenderer>("animation/model/icon");
        mSpriteRenders = Model.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(transform);
        EffectPlayer.StopFollowing(transform);
        ActiveModel(true);
        base.OnDestroy();
    }
}
