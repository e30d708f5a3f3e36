namespace Varnholt;

/// <summary>The tiles that mark the cells a skill reaches. They hang on one anchor, which follows the caster.</summary>
public sealed class SkillAreaComp(MapView mapView)
{
    private const float FadeTime = 0.1f;

    private readonly List<Node> mTiles = [];
    private Node mAnchor = null!;

    public MapGridView GridView => mapView.GridView;
    public bool IsShowing { get; private set; }

    public void Init(Node anchor) => mAnchor = anchor;

    /// <summary>Shows every tile, also those off the grid, for a caster that is being carried about.</summary>
    public void ShowFull(IEnumerable<Point>? offsets, bool healing)
    {
        Clear();
        foreach (var offset in offsets ?? [])
            AddTile(offset, healing ? GameConst.SkillAreaCurePath : GameConst.SkillAreaPath);
        IsShowing = true;
    }

    /// <summary>Shows the tiles that lie on the grid for a caster on this cell.</summary>
    public void Show(Point cell, IEnumerable<Point>? offsets, bool healing) =>
        ShowFull(offsets?.Where(offset => !GridView.IsOutOfRange(cell + offset, 1, 1)), healing);

    public void UpdatePosition(Vector3 localPosition) => mAnchor.LocalPosition = localPosition;

    public void Hide(bool immediate)
    {
        IsShowing = false;
        if (immediate)
            Clear();
        else
            TweenHide();
    }

    private static Tween Fade(Node tile, float to)
    {
        var sprite = tile.GetInChildren<SpriteRenderer>()!;
        Tweens.Cancel(sprite.Node);
        return RendererTweens.Alpha(sprite, to, FadeTime);
    }

    private void AddTile(Point offset, string path)
    {
        if (RPrefab.Instantiate(path, mAnchor, usePool: true) is not { } tile)
            return;
        tile.LocalPosition = MapGridView.Span(offset.x, offset.y);
        tile.GetInChildren<SpriteRenderer>()!.Alpha = 0;
        Fade(tile, 1);
        mTiles.Add(tile);
    }

    private void Clear()
    {
        mTiles.ForEach(RPrefab.Destory);
        mTiles.Clear();
    }

    private void TweenHide()
    {
        foreach (var tile in mTiles)
            Fade(tile, 0).OnEnd(() => RPrefab.Destory(tile));
        mTiles.Clear();
    }
}
