/*
 * Answers which node lies under a screen point. Find brings the layout up to date, searches the
 * canvases that sort themselves from front to back, and asks the ray casters of the board only if
 * no graphic is hit. Search carries the nearest graphic ray caster down the tree, and its Accepts
 * decides whether a graphic counts.
 */
namespace Engine.Ui.Pointer;

using Engine.Scene;
using Engine.Ui.Canvas;
using Engine.Ui.Layout;

/// <summary>
/// Finds the topmost object at a point of the screen: a graphic if there is one, else something on the board.
/// </summary>
internal sealed class HitTester(CanvasStack canvases, Layout layout)
{
    public List<Raycaster> Raycasters { get; } = [];
    public EventSystem? Switch { get; set; }

    public Node? Find(Vector2 point)
    {
        // A switch that is missing or destroyed blocks nothing; one that merely is not running
        // turns hits off.
        if (Switch is { IsRunning: false, IsDestroyed: false } || !UiNode.ScreenRect.Contains(point))
            return null;

        layout.Flush();
        return FindGraphic(point) ?? FindOnBoard(point);
    }

    private Node? FindGraphic(Vector2 point)
    {
        var stack = canvases.BackToFront();
        for (var index = stack.Count - 1; index >= 0; index--)
        {
            var node = stack[index].UiNode;
            if (
                stack[index].SortsItself
                && Search(node, node.GetInParents<GraphicRaycaster>(), point, isRoot: true) is { } hit
            )
                return hit;
        }
        return null;
    }

    private Node? FindOnBoard(Vector2 point)
    {
        foreach (var raycaster in Raycasters)
        {
            if (raycaster.Pick(point) is { } hit)
                return hit;
        }
        return null;
    }

    private static Node? Search(Node node, GraphicRaycaster? raycaster, Vector2 point, bool isRoot = false)
    {
        var parts = NodeParts.Of(node);
        if ((parts.LeavesCanvas && !isRoot) || parts.Group is { TakesHits: false })
            return null;
        if (parts.Clip is not null && !parts.Clip.UiNode.ContainsScreenPoint(point))
            return null;

        raycaster = parts.Raycaster ?? raycaster;
        // The last child is tried first and the node itself last, so children win over parents and
        // later siblings over earlier ones. A child can be hit outside its parent's rectangle
        // unless a clip cuts it off.
        for (var index = node.Children.Count - 1; index >= 0; index--)
        {
            if (node.Children[index] is { Active: true } child && Search(child, raycaster, point) is { } hit)
                return hit;
        }

        var isTarget = parts.Graphic is { TakesHits: true } && raycaster is not null && raycaster.Accepts(node);
        return isTarget && parts.Graphic!.UiNode.ContainsScreenPoint(point) ? node : null;
    }
}
