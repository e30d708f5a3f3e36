namespace Engine.Ui.Pointer;

using Engine.Scene;

/// <summary>
/// Lets the pointer hit the graphics under its node, down to the next node that has a ray caster of its own.
/// </summary>
public class GraphicRaycaster : Component
{
    internal virtual bool Accepts(Node node) => Enabled;
}
