using System.Diagnostics;

/// <summary>
/// Hands the native host's messages to its subscribers, and the application's own pause, focus and quit in the same
/// form.
/// </summary>
public sealed class ClientMessageDisPatcher : Component
{
    // However fast a host writes, a frame hands on this many messages at most, and stops early once it has spent
    // this long on them, so that frames keep coming at the frame rate.
    private const int MessagesPerFrame = 64;
    private const double MillisecondsPerFrame = 4;

    private readonly List<Action<string>?> mClientCallBackAction = [];

    public static ClientMessageDisPatcher? Singleton { get; private set; }

    public List<Action<string>?> ClientCallBackAction => mClientCallBackAction;

    /// <summary>Delivers one message. A subscriber that fails keeps it from those after it.</summary>
    public void ClientCallBack(string message)
    {
        try
        {
            for (var i = 0; i < mClientCallBackAction.Count; i++)
                mClientCallBackAction[i]?.Invoke(message);
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
        }
    }

    protected override void OnCreate()
    {
        Singleton = this;
        Node.KeepAcrossScenes();
        Application.TargetFrameRate = 60;
        MainThreadDispatcher.Start();
    }

    protected override void OnFirstFrame()
    {
        if (GameConfig.Singleton?.GetModel() == GameModel.Native)
            Application.NativeHost.Attach();
    }

    protected override void OnFrame()
    {
        var start = Stopwatch.GetTimestamp();
        for (var count = 0; count < MessagesPerFrame; count++)
        {
            if (!Application.NativeHost.TryReceive(out var message))
                return;
            ClientCallBack(message);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= MillisecondsPerFrame)
                return;
        }
    }

    protected override void OnPauseChanged(bool paused) =>
        ClientCallBack(
            NativeMessage.Write(
                NativeMessage.ApplicationPause,
                [new(NativeMessage.IsPausedParameter, paused.ToString())]
            )
        );

    protected override void OnFocusChanged(bool focused) =>
        ClientCallBack(
            NativeMessage.Write(
                NativeMessage.VisibleChange,
                [new(NativeMessage.IsVisibleParameter, focused ? "1" : "0")]
            )
        );

    protected override void OnQuit() => ClientCallBack(NativeMessage.Write(NativeMessage.ApplicationQuit));

    protected override void OnDestroy()
    {
        LogUtils.Clear();
        mClientCallBackAction.Clear();
        Singleton = null;
    }
}
