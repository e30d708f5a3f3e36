namespace Engine.Board;

using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;

/// <summary>Looks straight down on the board, with its node in the middle of the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The running camera, which is the one that draws.</summary>
    public static Camera? Main => StageCore.Current.Board.Cameras is [var first, ..] ? first : null;

    /// <summary>Half the view's height in board units.</summary>
    public float Size
    {
        get;
        set => SetShown(ref field, value);
    } = 5;
    public Color Background
    {
        get;
        set => SetShown(ref field, value);
    } = Color.Black;

    /// <summary>A bit for each layer that is drawn; by default all but layer 0.</summary>
    public int LayerMask
    {
        get;
        set => SetShown(ref field, value);
    } = ~1;

    /// <summary>The part of the board that is on the screen, in x and z.</summary>
    internal Rect View
    {
        get
        {
            var middle = Node.FlatToWorld.Translation;
            var half = new Vector2(Size * Screen.Width / Screen.Height, Size);
            return Rect.Between(middle - half, middle + half);
        }
    }

    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var view = View;
        var point = view.Min + screenPoint / Screen.Size * view.Size;
        return new Vector3(point.X, 0, point.Y);
    }

    public Vector2 WorldToScreen(Vector3 worldPoint)
    {
        var view = View;
        return (new Vector2(worldPoint.X, worldPoint.Z) - view.Min) / view.Size * Screen.Size;
    }

    protected override void OnActivate() => Node.Stage.Board.Cameras.Add(this);

    protected override void OnDeactivate() => Node.Stage.Board.Cameras.Remove(this);
}
