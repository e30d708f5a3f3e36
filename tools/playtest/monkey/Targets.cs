using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>Picks points that are worth a gesture. Blind ones alone would seldom get past the first window.</summary>
internal sealed class Targets(Random dice)
{
    private const float CellSize = 150;

    // Given their fair share of taps, these would end nearly every fight in a retreat.
    private static readonly string[] Shunned = ["btnSetting", "btnGiveup"];
    private static readonly Rect ScreenArea = new(0, 0, Screen.Width, Screen.Height);
    private static readonly Rect WindowArea = new(-100, -100, Screen.Width + 200, Screen.Height + 200);

    private readonly List<UiNode> controls = [];

    /// <summary>Any point, now and then one beside the screen.</summary>
    public Vector2 Anywhere() => dice.PointIn(WindowArea);

    /// <summary>A point on something that takes clicks or drags; mostly one that is not covered.</summary>
    public Vector2 Control()
    {
        controls.Clear();
        Collect(dice.OneIn(5) ? UIManager.CanvasRect! : WindowAt(dice.PointIn(ScreenArea)));
        var control = dice.Pick(controls);
        return control is null || (Shunned.Contains(control.Name) && !dice.OneIn(12))
            ? Anywhere()
            : dice.PointIn(control.WorldRect);
    }

    /// <summary>A point on the battle window's node of that name, or else on any control.</summary>
    public Vector2 InBattleWindow(string path) =>
        UIManager.GetWindow<CombatWindow>(UIType.CombatWindow)?.transform.Find(path)
            is UiNode { ActiveInHierarchy: true } node
            ? dice.PointIn(node.WorldRect)
            : Control();

    /// <summary>A point on one of the board's views of that kind, or else any point.</summary>
    public Vector2 OnTheBoard<TView>()
        where TView : ActorView =>
        dice.Pick([
            .. (Game.Singleton.MapView?.Actors ?? [])
                .OfType<TView>()
                .Select(view => view.ScreenPosition)
                .Where(ScreenArea.Contains),
        ])
            is var point
        && point != default
            ? point
            : Anywhere();

    /// <summary>A point up to two cells away.</summary>
    public Vector2 Near(Vector2 point) => point + CellSize * new Vector2(dice.Next(-2, 3), dice.Next(-2, 3));

    private static Node WindowAt(Vector2 point)
    {
        var hit = EventSystem.HitTest(point);
        return UIManager.Singleton.GetActiveWindow().Find(window => hit?.IsWithin(window.transform) == true)?.transform
            ?? UIManager.CanvasRect!;
    }

    private void Collect(Node node)
    {
        if (!node.Active)
            return;
        if (
            node is UiNode area
            && node.Components.Any(part => part is IClickHandler or IDragHandler)
            && ScreenArea.Contains(area.WorldRect.Center)
        )
            controls.Add(area);
        for (var index = 0; index < node.Children.Count; index++)
            Collect(node.Children[index]);
    }
}
