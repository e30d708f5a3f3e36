using System.Text.Json.Nodes;

namespace SharedLibary;

/// <summary>
/// A game, as the framework sees it: its hooks, and an adapter for each service that it wants its own way.
/// </summary>
public abstract class AbsClientEntry
{
    public virtual IResourceAdapter? ResourceAdapter => null;

    public virtual INetWorkAdapter? NetWorkAdapter => null;

    public virtual INativeAdapter? NativeAdapter => null;

    public virtual IWindowRootAdapter? WindowRootAdapter => null;

    public virtual IToastAdapter? ToastAdapter => null;

    public virtual IDialogBoxAdapter? DialogAdapter => null;

    public virtual INetLoaderAdapter? NetLoaderAdapter => null;

    public virtual ILogAdapter? LogAdapter => null;

    public virtual ILangAdapter? LangAdapter => null;

    public virtual IAudioAdapter? AudioAdapter => null;

    public virtual void OnCreate() { }

    public virtual void Update() { }

    public abstract void OnResourceInitComplete();

    /// <summary>The framework is ready, and the game may start.</summary>
    /// <param name="hostNode">The host object's node.</param>
    public abstract void OnInitGameComplete(Node hostNode);

    /// <summary>A message has come from the native host.</summary>
    /// <param name="cmd">Queues a command in answer.</param>
    public abstract void ClientCallBack(Action<BaseNativeCommond> cmd, string funcName, JsonNode? param);

    public abstract void OnDestory();
}
