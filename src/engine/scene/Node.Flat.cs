namespace Engine.Scene;

using Engine.Ui;

// The node as the player sees it, right and up: that is x and z on the board, but x and y in the interface.
public partial class Node
{
    internal Vector2 FlatPosition
    {
        get => this is UiNode rectangle ? rectangle.AnchoredPosition : new Vector2(LocalPosition.X, LocalPosition.Z);
        set
        {
            if (this is UiNode rectangle)
                rectangle.AnchoredPosition = value;
            else
                LocalPosition = new Vector3(value.X, LocalPosition.Y, value.Y);
        }
    }

    internal Vector2 FlatScale
    {
        get => new(LocalScale.X, this is UiNode ? LocalScale.Y : LocalScale.Z);
        set => LocalScale = this is UiNode ? new Vector3(value, 1) : new Vector3(value.X, 1, value.Y);
    }

    internal Matrix3x2 FlatToWorld
    {
        get
        {
            if (this is UiNode rectangle)
                return rectangle.ToScreen;
            ref readonly var matrix = ref LocalToWorld;
            return new Matrix3x2(matrix.M11, matrix.M13, matrix.M31, matrix.M33, matrix.M41, matrix.M43);
        }
    }
}
