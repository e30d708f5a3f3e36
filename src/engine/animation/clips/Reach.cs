namespace Engine.Animation.Clips;

using Engine.Board;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;
using Engine.Ui.Graphics;

/// <summary>
/// How far a change of a node's placement moves what it draws, in the screen's units: at most, for any point of what
/// it and its children draw. Infinity where that cannot be told: a board node under the interface, a board without a
/// camera, or a part that draws and does not say where.
/// </summary>
internal static class Reach
{
    /// <summary>Moved by this much in its parent's space.</summary>
    public static float Moved(Node node, Vector2 change) =>
        Fused.TransformNormal(change, ParentToWorld(node)).Length() * ScreenUnitsPerWorldUnit(node);

    /// <summary>Scaled from one scale to another, about its pivot.</summary>
    public static float Scaled(Node node, Vector2 from, Vector2 to) =>
        MathF.Max(Ratio(from.X, to.X), Ratio(from.Y, to.Y)) is var ratio and > 0 ? ratio * Farthest(node) : 0;

    /// <summary>A sprite's size changed by this much, which moves its corners by at most as much.</summary>
    public static float Resized(Node node, Vector2 change)
    {
        var (across, down) = (MathF.Abs(change.X), MathF.Abs(change.Y));
        var toWorld = node.FlatToWorld;
        var most = MathF.Max(
            Fused.TransformNormal(new Vector2(across, down), toWorld).Length(),
            Fused.TransformNormal(new Vector2(across, -down), toWorld).Length()
        );
        return most * ScreenUnitsPerWorldUnit(node);
    }

    /// <summary>The distance from the node's pivot to the farthest corner of what it and its children draw.</summary>
    public static float Farthest(Node node)
    {
        var unit = ScreenUnitsPerWorldUnit(node);
        if (!float.IsFinite(unit))
            return float.PositiveInfinity;
        var farthest = 0f;
        return Gather(node, node.FlatToWorld.Translation, node.StandsInInterface, ref farthest)
            ? farthest * unit
            : float.PositiveInfinity;
    }

    private static float Ratio(float from, float to) =>
        from == to ? 0
        : from == 0 ? float.PositiveInfinity
        : MathF.Abs((to - from) / from);

    private static Matrix3x2 ParentToWorld(Node node)
    {
        if (node.Parent is not { } parent)
            return Matrix3x2.Identity;
        if (!node.StandsInInterface)
            return parent.FlatToWorld;
        // An interface node's place is in its parent's rectangle, in the plane of the screen.
        ref readonly var matrix = ref parent.LocalToWorld;
        return new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
    }

    // The interface's space is the screen's; the board's is seen through the camera.
    private static float ScreenUnitsPerWorldUnit(Node node)
    {
        if (node.StandsInInterface)
            return 1;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.StandsInInterface)
                return float.PositiveInfinity;
        }
        return Camera.Main is { Size: > 0 } camera ? Screen.Height / (2 * camera.Size) : float.PositiveInfinity;
    }

    private static bool Gather(Node node, Vector2 pivot, bool inInterface, ref float farthest)
    {
        if (!node.ActiveInHierarchy)
            return true;
        // By place, as an enumerator of a list behind its interface is made anew each time.
        var (parts, children) = (node.Components, node.Children);
        for (var index = 0; index < parts.Count; index++)
        {
            var part = parts[index];
            Rect? drawn = (part, inInterface) switch
            {
                (Graphic graphic, true) => graphic.DrawnRect.Transformed(graphic.UiNode.ToScreen),
                (Renderer renderer, false) => renderer.ReachInWorld,
                (Graphic or Renderer, _) => null,
                _ => default(Rect),
            };
            if (drawn is not { } rect)
                return false;
            if (rect == default)
                continue;
            var (near, far) = (Vector2.Abs(rect.Min - pivot), Vector2.Abs(rect.Max - pivot));
            farthest = MathF.Max(farthest, Vector2.Max(near, far).Length());
        }
        for (var index = 0; index < children.Count; index++)
        {
            if (!Gather(children[index], pivot, inInterface, ref farthest))
                return false;
        }
        return true;
    }
}
