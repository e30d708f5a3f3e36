namespace Engine.Scene;

using Engine.Runtime;

public partial class Node
{
    /// <summary>The first active node with a tag.</summary>
    public static Node? FindByTag(string tag) =>
        FirstActive(StageCore.Current.Graph.Roots, tag, static (node, tag) => node.Tag == tag);

    /// <summary>The first active node, anywhere in the scene, with a name or a path such as "Panel/Button".</summary>
    public static Node? FindByPath(string path) =>
        FirstActive(StageCore.Current.Graph.Roots, path, static (node, path) => node.PathEndsWith(path));

    /// <summary>The first component of a type on any active node.</summary>
    public static T? FindComponent<T>()
        where T : class =>
        FirstActive(StageCore.Current.Graph.Roots, 0, static (node, _) => node.Get<T>() is not null)?.Get<T>();

    /// <summary>The descendant at a path of child names, active or not. The empty path is this node.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var child in children)
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } found)
                return found;
        return null;
    }

    /// <summary>A descendant that the content must have.</summary>
    /// <exception cref="ContentException">The content lacks it.</exception>
    public Node Require(string path) =>
        Find(path) ?? throw new ContentException(Path, $"there is no child \"{path}\", which the game needs");

    private bool PathEndsWith(ReadOnlySpan<char> path)
    {
        var slash = path.LastIndexOf('/');
        if (!path[(slash + 1)..].SequenceEqual(Name))
            return false;
        return slash switch
        {
            < 0 => true,
            0 => Parent is null,
            _ => Parent is not null && Parent.PathEndsWith(path[..slash]),
        };
    }

    private static Node? FirstActive<TKey>(List<Node> nodes, TKey key, Func<Node, TKey, bool> matches)
    {
        foreach (var node in nodes)
        {
            if (!node.ActiveInHierarchy)
                continue;
            if (matches(node, key))
                return node;
            if (FirstActive(node.children, key, matches) is { } found)
                return found;
        }
        return null;
    }
}
