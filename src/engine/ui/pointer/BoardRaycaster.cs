namespace Engine.Ui.Pointer;

using Engine.Board;
using Engine.Scene;

/// <summary>Beside a camera, lets the pointer hit the colliders on the layers of its mask.</summary>
public sealed class BoardRaycaster : Raycaster
{
    public override Node? Pick(Vector2 screenPoint)
    {
        var point = Node.Require<Camera>().ScreenToWorld(screenPoint);
        return Node.Stage.Board.Pick(new Vector2(point.X, point.Z), EventMask);
    }
}
