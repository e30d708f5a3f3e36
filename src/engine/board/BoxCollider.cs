/*
 * While active, it is listed on its stage's board, where Board.Pick tests it against a point.
 */
namespace Engine.Board;

using Engine.Primitives;
using Engine.Scene;

/// <summary>A rectangle on the board by which the pointer can hit its node.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Center { get; set; }

    internal Vector2 WorldCenter => Fused.Transform(Center, Node.FlatToWorld);

    /// <summary>
    /// Takes the point into the node's own space, where even a turned box is an upright rectangle;
    /// a node scaled to zero has no inverse, so nothing hits it.
    /// </summary>
    internal bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Node.FlatToWorld, out var toLocal)
        && Rect.Between(Center - Size / 2, Center + Size / 2).Contains(Fused.Transform(worldPoint, toLocal));

    protected override void OnActivate() => Node.Stage.Board.Colliders.Add(this);

    protected override void OnDeactivate() => Node.Stage.Board.Colliders.Remove(this);
}
