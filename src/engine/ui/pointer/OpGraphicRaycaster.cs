namespace Engine.Ui.Pointer;

using Engine.Scene;

/// <summary>
/// A graphic ray caster that sees only some layers. A graphic that it does not see does not block either.
/// </summary>
public sealed class OpGraphicRaycaster : GraphicRaycaster
{
    /// <summary>One bit for each layer that can be hit.</summary>
    public int EventMask { get; set; } = ~0;

    internal override bool Accepts(Node node) => Enabled && (EventMask & (1 << node.Layer)) != 0;
}
