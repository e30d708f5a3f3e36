namespace Varnholt;

/// <summary>What the screens' small parts share: wrapping list items, pooling icons and explaining them.</summary>
public static class Widgets
{
    /// <summary>The wrapper of a list item, which is found again when the list reuses the item.</summary>
    public static T Wrap<T>(Node item)
        where T : WObject, new() =>
        WObject.Create<T>(item) ?? throw new InvalidOperationException($"'{item.Path}' is no {typeof(T).Name}.");

    /// <summary>Takes a widget from the pool of its layout.</summary>
    public static T Spawn<T>(string layout, Node parent)
        where T : WObject, new() =>
        WObject.Create<T>(layout, parent, usePool: true)
        ?? throw new InvalidOperationException($"The layout {layout} gives no {typeof(T).Name}.");

    /// <summary>Returns a widget to its pool and forgets it.</summary>
    public static void Despawn<T>(ref T? widget)
        where T : WObject
    {
        RPrefab.Destory(widget?.SceneObject);
        widget = null;
    }

    /// <summary>Returns widgets to their pools and empties their list.</summary>
    public static void DespawnAll<T>(List<T> widgets)
        where T : WObject
    {
        foreach (var widget in widgets)
            RPrefab.Destory(widget.SceneObject);
        widgets.Clear();
    }

    /// <summary>Points a titled bubble at an icon until the next click.</summary>
    public static void Explain(Node icon, string title, string text)
    {
        var bubble = BubbleData.pool.Get();
        bubble.screenPosition = UIHelper.WorldToScreenPoint(UIHelper.GetWorldPosition(icon)).AsVector2();
        bubble.autoHide = false;
        bubble.clickHide = true;
        bubble.title = title;
        bubble.text = text;
        BubbleTitle.Show(bubble);
    }
}
