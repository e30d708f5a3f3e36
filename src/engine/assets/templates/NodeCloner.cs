/*
 * Copies a node tree in two passes that share one map from each original node or component to its
 * copy. CopyTree first builds all nodes and adds bare components, filling the map; CopyMembers
 * then carries member values over, with Translate swapping references through the map. The second
 * pass must wait for the first, since a member may refer to a node anywhere in the tree. The top
 * copy stays inactive until both are done.
 */
using System.Collections;

namespace Engine.Assets.Templates;

using Engine.Assets.Yaml;
using Engine.Scene;

/// <summary>
/// Copies a live tree of nodes. References within the tree lead into the copy; listeners are left behind.
/// </summary>
internal sealed class NodeCloner
{
    /// <summary>
    /// Keys compare by reference, so a type's own Equals cannot make two originals share an entry.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds the originals, not the copies; CopyMembers looks up each copy in the map.
    /// </summary>
    private readonly List<Component> components = [];

    public static Node Clone(Node original, Node? parent)
    {
        var cloner = new NodeCloner();
        var copy = cloner.CopyTree(original, parent, active: false);
        foreach (var component in cloner.components)
            cloner.CopyMembers(component);
        // Comes last, so that the tree goes active only with its members set; the nodes below
        // already got their own activity in CopyTree.
        copy.SetActive(original.Active);
        return copy;
    }

    private Node CopyTree(Node original, Node? parent, bool active)
    {
        // Taken first, because the parent may be the original itself.
        var children = original.Children.ToArray();
        var copy = CopyNode(original, parent, active);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            copies[component] = copy.Add(component.GetType());
            components.Add(component);
        }
        foreach (var child in children)
            CopyTree(child, copy, child.Active);
        return copy;
    }

    private static Node CopyNode(Node original, Node? parent, bool active)
    {
        Node copy;
        if (original is IRectangle rectangle)
        {
            copy = InterfaceNodes.Make(original.Name, parent, active);
            var copied = (IRectangle)copy;
            (copied.AnchorMin, copied.AnchorMax) = (rectangle.AnchorMin, rectangle.AnchorMax);
            (copied.Pivot, copied.SizeDelta) = (rectangle.Pivot, rectangle.SizeDelta);
            copied.AnchoredPosition = rectangle.AnchoredPosition;
        }
        else
            copy = new Node(original.Name, parent, active) { LocalPosition = original.LocalPosition };
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        (copy.LocalScale, copy.Rotation) = (original.LocalScale, original.Rotation);
        return copy;
    }

    private void CopyMembers(Component original)
    {
        var copy = copies[original];
        foreach (var member in Member.AllOf(original.GetType()))
        {
            var value = Translate(member.Get(original));
            // A value the copy already has is not set again, so its setter does not run. A null is
            // copied where the copy holds something else.
            if (value is not (Delegate or IListeners) && !Equals(value, member.Get(copy)))
                member.Set(copy, value);
        }
    }

    /// <summary>
    /// A node or component outside the tree is not in the map and stays as it is, so the copy
    /// refers to the same one. Arrays come before IList, which they also implement, because they
    /// are cloned rather than constructed. Any other object is passed on by reference, not copied.
    /// </summary>
    private object? Translate(object? value) =>
        value switch
        {
            Node or Component => copies.GetValueOrDefault(value, value),
            Array array => TranslateItems((IList)array.Clone()),
            IList list => TranslateItems((IList)Activator.CreateInstance(list.GetType(), list)!),
            IDictionary dictionary => TranslateValues(dictionary),
            _ => value,
        };

    /// <summary>
    /// Overwrites the list it is given, so callers must pass a fresh copy, never the original's own
    /// list. Nested collections are handled through Translate.
    /// </summary>
    private IList TranslateItems(IList copy)
    {
        for (var index = 0; index < copy.Count; index++)
            copy[index] = Translate(copy[index]);
        return copy;
    }

    private IDictionary TranslateValues(IDictionary original)
    {
        // Needs a dictionary type with a parameterless constructor. Only values are translated;
        // keys go over unchanged.
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
            copy[entry.Key] = Translate(entry.Value);
        return copy;
    }
}
