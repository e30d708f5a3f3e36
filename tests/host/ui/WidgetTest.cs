namespace Varnholt.Tests;

/// <summary>A test with a canvas over the whole screen to put widgets on.</summary>
public abstract class WidgetTest : IDisposable
{
    protected static readonly Vector2 Middle = new(540, 960);

    protected WidgetTest()
    {
        Root = new UiNode("Canvas");
        Root.Add<Canvas>();
        Root.Add<GraphicRaycaster>();
    }

    protected HeadlessStage Stage { get; } = new();
    protected UiNode Root { get; }
    protected List<string> Heard { get; } = [];

    public void Dispose() => Stage.Dispose();

    /// <summary>A white rectangle, placed sideways from the middle of its parent.</summary>
    protected static UiNode Box(Node parent, string name, float width = 200, float height = 100, float x = 0)
    {
        var node = new UiNode(name, parent) { SizeDelta = new(width, height), AnchoredPosition = new(x, 0) };
        node.Add<Image>();
        return node;
    }
}
