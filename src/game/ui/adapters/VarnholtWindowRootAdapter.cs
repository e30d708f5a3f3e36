namespace Varnholt;

/// <summary>Adds the topmost window layer, where the scene cover lies.</summary>
public class VarnholtWindowRootAdapter : DefaultWindowRootAdapter
{
    private Node? mWindowTopest;

    public override void InitWindowRoot()
    {
        mWindowTopest = Node.FindByPath("Canvas/WindowTopest");
        base.InitWindowRoot();
    }

    public override Node? GetWindowTopest() => mWindowTopest;
}
