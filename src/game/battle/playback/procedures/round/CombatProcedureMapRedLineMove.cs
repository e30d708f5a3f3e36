namespace Varnholt;

/// <summary>Moves the camera and the warning line up to the red line's new row.</summary>
public sealed class CombatProcedureMapRedLineMove : CombatProcedure
{
    private MapView mMapView = null!;
    private int mNewLine;

    public CombatProcedure Init(MapView mapView, int newLine)
    {
        (mMapView, mNewLine) = (mapView, newLine);
        return this;
    }

    public override bool Process(float dt)
    {
        var rows = mNewLine - 1 - mMapView.GridView.CurWaringLinePos;
        mMapView.CameraControl.MoveUp(rows);
        mMapView.GridView.MoveUpWaringLine(rows);
        return true;
    }
}
