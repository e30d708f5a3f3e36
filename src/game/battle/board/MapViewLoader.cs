namespace Varnholt;

/// <summary>Lays the level's ground under the grid. A tap on it drops the selection.</summary>
public sealed class MapViewLoader(MapView mapView)
{
    // Below tombstones and drops, so that the ground takes only the presses that nothing else does.
    private const float GroundDepth = -0.2f;
    private const string ArenaMark = "boos_bg";

    private readonly List<Node> mMapObjs = [];
    private readonly MapView mMapView = mapView;

    public static string GetMapPath(string mapName) => PathUtils.CombinePath(RPrefab.PrefabPath, "Scene", mapName);

    /// <summary>Repeats the ground from the first row to past the last; a boss's arena is a single piece.</summary>
    public void Load(string mapName, int width, int height, Node parent)
    {
        var path = GetMapPath(mapName);
        if (RPrefab.Instantiate(path, parent) is not { } first)
            return;

        var pieceLength = LengthOf(first);
        var boardLength = GameConst.GridHeight * height;
        var position = new Vector3(0, GroundDepth, (pieceLength - boardLength) / 2);
        Lay(first, position);

        var copies = first.Find(ArenaMark) is null ? (int)(boardLength / pieceLength) : 0;
        for (var copy = 0; copy < copies; copy++)
        {
            position.Z += pieceLength;
            Lay(RPrefab.Instantiate(path, parent)!, position);
        }
    }

    public void Clear()
    {
        mMapObjs.ForEach(RPrefab.Destory);
        mMapObjs.Clear();
    }

    private static float LengthOf(Node piece) =>
        piece.Children.Sum(child =>
            child.Get<SpriteRenderer>()?.Sprite is { } art ? art.Height / art.PixelsPerUnit : 0
        );

    private void Lay(Node piece, Vector3 position)
    {
        piece.LocalPosition = position;
        AddClickEvent(piece);
        mMapObjs.Add(piece);
    }

    private void AddClickEvent(Node piece) => HotFixAbsClass.ListenerEvent(piece, PointerEventKind.Click, OnMapClick);

    private void OnMapClick(PointerEvent pointer) => mMapView.Helper.OnHeroOpeatored(null);
}
