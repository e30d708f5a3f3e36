namespace Engine.Ui.Pointer;

using Engine.Runtime;
using Engine.Scene;

/// <summary>
/// The switch of pointer events: while it is off, nothing is hit. A scene without one always has them.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>The object that a press at this point of the screen would land on.</summary>
    public static Node? HitTest(Vector2 point) => StageCore.Current.Ui.HitTester.Find(point);

    /// <summary>Lets go of whatever is pressed: no click or drag comes of it. A drag under way goes on.</summary>
    public static void CancelPress() => StageCore.Current.Ui.CancelPress();

    protected override void OnCreate() => Node.Stage.Ui.HitTester.Switch = this;
}
