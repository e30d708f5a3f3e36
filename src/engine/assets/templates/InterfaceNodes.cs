namespace Engine.Assets.Templates;

using Engine.Scene;

/// <summary>
/// A node of the interface as a template sees it: a rectangle, anchored in its parent's, placed by its anchors, pivot
/// and size.
/// </summary>
internal interface IRectangle
{
    Vector2 AnchorMin { get; set; }
    Vector2 AnchorMax { get; set; }
    Vector2 Pivot { get; set; }
    Vector2 SizeDelta { get; set; }
    Vector2 AnchoredPosition { get; set; }
}

/// <summary>A member that holds listeners, which a copy of a node leaves behind.</summary>
internal interface IListeners;

/// <summary>
/// How a template makes a node of the interface, and on which layer the interface's nodes stand. The interface
/// registers both from its module initializer, before any template is read.
/// </summary>
internal static class InterfaceNodes
{
    private static Func<string, Node?, bool, Node>? make;

    /// <summary>The layer of an interface node whose parent is not one.</summary>
    public static int Layer { get; private set; }

    /// <param name="made">Makes a node that is an <see cref="IRectangle"/>, from its name, parent and activity.</param>
    public static void Register(Func<string, Node?, bool, Node> made, int layer) => (make, Layer) = (made, layer);

    /// <summary>A new node of the interface, with its rectangle as made.</summary>
    public static Node Make(string name, Node? parent, bool active) =>
        make is null
            ? throw new InvalidOperationException("The interface has not registered how its nodes are made.")
            : make(name, parent, active);
}
