namespace Engine.Ui.Scrolling;

using Engine.Assets.Templates;

/// <summary>The item nodes of a virtual view, by the template that they were copied from.</summary>
internal sealed class ItemPool
{
    private readonly Dictionary<string, Kind> kindByName = [];
    private readonly Dictionary<UiNode, Kind> kindByItem = [];

    public UiNode Take(UiNode content, string templateName)
    {
        if (!kindByName.TryGetValue(templateName, out var kind))
            kindByName[templateName] = kind = new Kind(FindTemplate(content, templateName), []);
        if (!kind.Spares.TryPop(out var item))
        {
            item = (UiNode)kind.Template.Clone(content);
            item.Name = templateName;
            kindByItem[item] = kind;
        }
        item.SetActive(true);
        return item;
    }

    /// <summary>
    /// The item stays active until the spares are hidden, so that one taken again at once is not disturbed.
    /// </summary>
    public void Return(UiNode item) => kindByItem[item].Spares.Push(item);

    public void HideSpares()
    {
        foreach (var kind in kindByName.Values)
        {
            foreach (var item in kind.Spares)
                item.SetActive(false);
        }
    }

    private static UiNode FindTemplate(UiNode content, string name)
    {
        var template =
            content.Find(name) as UiNode
            ?? throw new ArgumentException($"'{content.Name}' has no item template '{name}'.");
        template.SetActive(false);
        return template;
    }

    /// <summary>An item template, and its copies that are not in use.</summary>
    private sealed record Kind(UiNode Template, Stack<UiNode> Spares);
}
