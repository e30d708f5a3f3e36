namespace Varnholt;

/// <summary>
/// The board's geometry: from cells to positions and from the pointer to cells. It also keeps the red line as the
/// playback has shown it so far. Positions are local to the grid, which is centred on its node.
/// </summary>
public sealed class MapGridView : WObject
{
    private Vector3 mOrgin;
    private WaringLine? mWaringline;
    private MapView mMapView = null!;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The row below the red line's. A hero may stand its <c>UpRedLine</c> rows above this one.</summary>
    public int CurWaringLinePos { get; private set; }

    /// <summary>The lowest row that has not scrolled off the screen.</summary>
    public int BottomGridIndex { get; private set; }

    /// <summary>Where a dragged hero leaves the board; null once the deployment is over.</summary>
    public UiNode? UIDropRect { get; set; }

    public Camera Camera => mMapView.CameraControl.Camera;

    public void Init(MapView mapView, int width, int height, int linePos)
    {
        (mMapView, Width, Height) = (mapView, width, height);
        mOrgin = new(-GameConst.GridWidth * width / 2, 0, -GameConst.GridHeight * height / 2);
        CurWaringLinePos = linePos - 1;
        BottomGridIndex = 0;
        mWaringline?.Init(this);
        FollowWaringLine(CurWaringLinePos);
        Logger.Log($"MapGridView Init width={width}, height={height}, linePos={linePos}");
    }

    /// <summary>The length on the board of so many columns and rows.</summary>
    public static Vector3 Span(float columns, float rows) =>
        new(columns * GameConst.GridWidth, 0, rows * GameConst.GridHeight);

    /// <summary>The centre of a cell.</summary>
    public Vector3 GetGridPos(float x, float y) => TransformPoint(x + 0.5f, y + 0.5f);

    /// <inheritdoc cref="GetGridPos(float, float)"/>
    public Vector3 GetGridPos(Point point) => GetGridPos(point.x, point.y);

    /// <summary>The bottom-left corner of a cell.</summary>
    public Vector3 TransformPoint(float x, float y) => mOrgin + Span(x, y);

    /// <summary>Puts the warning line on the upper edge of a row.</summary>
    public void FollowWaringLine(int y) => mWaringline?.transform.LocalPosition = TransformPoint(Width / 2f, y + 1);

    public void ShowWaringLine(int offsetWaringLine)
    {
        FollowWaringLine(CurWaringLinePos + offsetWaringLine);
        mWaringline?.Show();
    }

    public void HideWaringLine() => mWaringline?.Hide();

    public void MoveUpWaringLine(int gridCount)
    {
        CurWaringLinePos += gridCount;
        FollowWaringLine(CurWaringLinePos);
        for (var step = 0; step < gridCount; step++)
            EventHandler.Execute(GameEvents.ViewGridExitScreen, BottomGridIndex++);
    }

    /// <summary>
    /// The position under a screen point; when clamped, no higher than the middle of the highest allowed row.
    /// </summary>
    public Vector3 GetRaycastPosition(
        Vector2 mousePosition,
        bool isLocal,
        bool clampWaringLine = false,
        int offsetWaringLine = 0
    )
    {
        var local = transform.ToLocal(Camera.ScreenToWorld(mousePosition));
        if (clampWaringLine)
            local.Z = Math.Min(local.Z, GetGridPos(0, CurWaringLinePos + offsetWaringLine).Z);
        return isLocal ? local : transform.ToWorld(local);
    }

    /// <summary>The cell under a screen point. Only the row is clamped: the column may lie off the board.</summary>
    public Point GetRaycastPoint(Vector2 mousePosition, bool clampWaringLine = false, int offsetWaringLine = 0)
    {
        var fromOrigin = GetRaycastPosition(mousePosition, isLocal: true) - mOrgin;
        var column = (int)MathF.Floor(fromOrigin.X / GameConst.GridWidth);
        var row = (int)MathF.Floor(fromOrigin.Z / GameConst.GridHeight);
        var highestRow = clampWaringLine ? CurWaringLinePos + offsetWaringLine : Height - 1;
        return new(column, Math.Clamp(row, 0, highestRow));
    }

    public bool IsOutOfRange(Point point, int width, int height) =>
        point.x < 0 || point.x > Width - width || point.y < 0 || point.y > Height - height;

    public bool IsOverDropArea(Vector2 mousePosition) => UIDropRect?.ContainsScreenPoint(mousePosition) ?? false;

    protected override void InitUI()
    {
        mWaringline = Create<WaringLine>(GameConst.WaringLinePath, transform);
        mWaringline?.SetActive(false);
    }
}
