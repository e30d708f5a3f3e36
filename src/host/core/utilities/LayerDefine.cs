/// <summary>Moves nodes to another display layer.</summary>
public static class LayerDefine
{
    public static void SetLayer(Node node, int layer, bool recursive = true)
    {
        node.Layer = layer;
        if (!recursive)
            return;

        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
