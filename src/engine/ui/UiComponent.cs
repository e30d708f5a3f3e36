namespace Engine.Ui;

using Engine.Scene;

/// <summary>A component that needs the rectangle of its node.</summary>
public abstract class UiComponent : Component
{
    public UiNode UiNode =>
        Node as UiNode
        ?? throw new InvalidOperationException($"{GetType().Name} needs a rectangle, and '{Node.Name}' has none.");
}
