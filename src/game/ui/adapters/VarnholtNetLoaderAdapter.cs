namespace Varnholt;

/// <summary>Finds the text of the network-wait indicator.</summary>
public class VarnholtNetLoaderAdapter : INetLoaderAdapter
{
    public Label? mText { get; private set; }

    public void OnInitUI(Node node) => mText = WObject.GetComponent<Label>(node, "Text");

    public void OnShow() { }
}
