namespace Engine.Scene;

// The node as the player sees it, right and up: that is x and z on the board. An interface node, which stands in the
// plane of the screen, takes x and y instead.
public partial class Node
{
    /// <summary>An interface node, which the interface draws, not the board.</summary>
    internal virtual bool StandsInInterface => false;

    internal virtual Vector2 FlatPosition
    {
        get => new(LocalPosition.X, LocalPosition.Z);
        set => LocalPosition = new Vector3(value.X, LocalPosition.Y, value.Y);
    }

    internal virtual Vector2 FlatScale
    {
        get => new(LocalScale.X, LocalScale.Z);
        set => LocalScale = new Vector3(value.X, 1, value.Y);
    }

    internal virtual Matrix3x2 FlatToWorld
    {
        get
        {
            ref readonly var matrix = ref LocalToWorld;
            return new Matrix3x2(matrix.M11, matrix.M13, matrix.M31, matrix.M33, matrix.M41, matrix.M43);
        }
    }
}
