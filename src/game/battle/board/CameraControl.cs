namespace Varnholt;

/// <summary>Moves the battle's camera up the board behind the red line.</summary>
public sealed class CameraControl
{
    private const float DesignRatio = 9f / 16;

    private readonly MapView mMapView;
    private readonly Point mStartPoint = new();
    private float defaultOrthoSize;
    private float curRatio = 1;
    private Camera? mCamera;

    public CameraControl(MapView mapView)
    {
        mMapView = mapView;
        CameraCtrl = MapView.FindRoot("CameraPovit");
        PhysicsRaycaster = Camera.Node.Get<BoardRaycaster>();
    }

    /// <summary>Lets the pointer hit the board. The tutorial narrows its mask.</summary>
    public static BoardRaycaster? PhysicsRaycaster { get; private set; }

    /// <summary>The rig that the camera hangs under.</summary>
    public Node CameraCtrl { get; }

    public Camera Camera => mCamera ??= Camera.Main ?? CameraCtrl.GetInChildren<Camera>(includeInactive: true)!;

    public void Init()
    {
        defaultOrthoSize = Camera.Size;
        Fit();
    }

    /// <summary>Shows more rows on a narrow screen, so that all columns stay in view.</summary>
    public void Fit()
    {
        curRatio = (float)Screen.Width / Screen.Height;
        Camera.Size = curRatio >= DesignRatio ? defaultOrthoSize : defaultOrthoSize * DesignRatio / curRatio;
    }

    public void Start()
    {
        Tweens.Cancel(CameraCtrl);
        CameraCtrl.LocalPosition = GetPosByPoint(mStartPoint.Reset());
    }

    /// <summary>Where the rig stands when the bottom of the screen runs through the middle of this cell.</summary>
    public Vector3 GetPosByPoint(Point point)
    {
        var center = mMapView.GridView.GetGridPos(point);
        return new(0, center.Y, center.Z + Camera.Size);
    }

    public void MoveUp(int gridCount)
    {
        if (gridCount == 0)
            return;
        mStartPoint.y += gridCount;
        Tweens.MoveLocal(CameraCtrl, GetPosByPoint(mStartPoint), GameConst.CameraMoveCellTime).WithEase(Ease.InOutQuad);
    }

    public void Reset() => Camera.Size = defaultOrthoSize;
}
