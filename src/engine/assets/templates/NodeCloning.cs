namespace Engine.Assets.Templates;

using Engine.Scene;

/// <summary>Copies of live nodes, which the templates' cloner makes.</summary>
public static class NodeCloning
{
    /// <summary>Makes a copy of the node and all below it, with the public members of their components.</summary>
    public static Node Clone(this Node node, Node? parent) => NodeCloner.Clone(node, parent);
}
