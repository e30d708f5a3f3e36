namespace Engine.Ui.Pointer;

using Engine.Scene;

/// <summary>Lets the pointer hit objects outside the interface. It is asked only where no graphic is hit.</summary>
public abstract class Raycaster : Component
{
    /// <summary>One bit for each layer that can be hit.</summary>
    public int EventMask { get; set; } = ~0;

    public abstract Node? Pick(Vector2 screenPoint);

    protected override void OnActivate() => Node.Stage.Ui.HitTester.Raycasters.Add(this);

    protected override void OnDeactivate() => Node.Stage.Ui.HitTester.Raycasters.Remove(this);
}
