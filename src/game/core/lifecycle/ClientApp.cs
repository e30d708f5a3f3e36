/*
 * Drives the game's life from the host's callbacks. OnCreate hooks up native messages and logging,
 * Start installs the adapters and begins loading resources, and Update waits on two flags: the
 * first is set by the resource callback, the second by InitGame, and only with both set are the
 * game and the managers ticked. Native messages arrive through ClientCallBack at any stage;
 * Receive handles them, and ReportBadMessage limits the log lines about those that fail.
 * Instantiate must come before Start, since it supplies the node that the others pass on.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Varnholt;

namespace SharedLibary;

/// <summary>
/// The root object. It installs the game's adapters, waits for the resources, starts the game, and from then on ticks
/// it and the framework's managers.
/// </summary>
public sealed class ClientApp : HotFixAbsClass
{
    private const int FramesPerCommandPass = 5;
    private const string MessageFailedLabel = "ClientCallBack Failed:";
    /// <summary>
    /// Counts only the characters kept: a message of 250 shows its first 200, then "... (250
    /// characters)".
    /// </summary>
    private const int LongestExcerpt = 200;

    private readonly RepeatLimiter mBadMessages = new(toldInFull: 5);

    private readonly NativeCommonSet mNativeCommondSet = new();
    private readonly AbsClientEntry mClientEntry = new VarnholtEntry();
    private Node mClientApp = null!;
    private bool mIsResourceSuccessed;
    private bool mIsInitGameComplete;
    private long frameCount;

    public override void Instantiate(Node obj, bool useExcel, bool isTest) => mClientApp = obj;

    public override void OnCreate()
    {
        ClientMessageDisPatcher.Singleton?.ClientCallBackAction.Add(ClientCallBack);
        Application.Device.KeepAwake = true;
        mNativeCommondSet.Clear();
        // Set before the entry's OnCreate, so that whatever it logs already goes through the
        // game's adapter.
        LoggerInner.adapter = mClientEntry.LogAdapter;
        mClientEntry.OnCreate();
    }

    public override void Start()
    {
        AudioManager.Singleton.Init(mClientApp);
        PrefsManager.Singleton.Init();
        // The adapters go in before loading begins, because the game may start in the first Update
        // after the resource callback.
        InstallAdapters();
        RResourceManager.Singleton.Init(mClientEntry.ResourceAdapter, OnResourcesReady);
    }

    public override void Update()
    {
        // Runs on frames 0, 5, 10 and so on, and stands above the early returns so that queued
        // commands are processed even while resources load.
        if (frameCount++ % FramesPerCommandPass == 0)
            mNativeCommondSet.ProcessCommand();
        if (!mIsResourceSuccessed)
            return;
        if (!mIsInitGameComplete)
        {
            InitGame();
            // The frame that starts the game ticks nothing; ticking begins with the next one.
            return;
        }

        mClientEntry.Update();
        ObjectManager.Singleton.Update();
        AudioManager.Singleton.Update();
        PrefsManager.Singleton.Update();
        SaveStatusBanner.Singleton.Update();
    }

    public override void AfterUpdate()
    {
        if (mIsResourceSuccessed && mIsInitGameComplete)
            ObjectManager.Singleton.LateUpdate();
    }

    public override void OnDestory()
    {
        // Unhooked first, so that no native message reaches the game while it is being torn down.
        ClientMessageDisPatcher.Singleton?.ClientCallBackAction.Remove(ClientCallBack);
        mClientEntry.OnDestory();
        NodePools.DestroyAll();
        MethodManager.Singleton?.Clear();
        mNativeCommondSet.Clear();
        // With the flags down, a late Update or AfterUpdate no longer ticks the managers.
        mIsResourceSuccessed = mIsInitGameComplete = false;
    }

    /// <summary>
    /// Receives one native message. A malformed one is logged in one line and dropped; past the first few, a host that
    /// keeps sending them gets one line a second that counts them.
    /// </summary>
    public void ClientCallBack(string param)
    {
        try
        {
            // The text "null" parses to null and is reported below as having no name, while an
            // array or a bare number makes AsObject throw InvalidOperationException, which the
            // first catch takes.
            var message = JsonNode.Parse(param)?.AsObject();
            if (message?[NativeMessage.NameKey] is { } name)
                Receive(name.ToString(), message[NativeMessage.ParametersKey]);
            else
                ReportBadMessage(() => LoggerInner.Log(MessageFailedLabel + Excerpt(param)));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // Passed as a delegate, so the excerpt is built only if the limiter lets this message
            // be told in full.
            ReportBadMessage(() =>
                LoggerInner.Exception(OneLine($"{MessageFailedLabel} {error.Message} ") + Excerpt(param))
            );
        }
        catch (Exception error)
        {
            // Takes whatever else the handling of a message throws, so that it does not reach the
            // native caller. It counts toward the same limit as malformed messages.
            ReportBadMessage(() => LoggerInner.Exception(error));
        }
    }

    private void InstallAdapters()
    {
        TextConfig.Singleton.SetAdapter(mClientEntry.LangAdapter);
        DialogConfig.Singleton.SetAdapter(mClientEntry.LangAdapter);
        AudioConfig.Singleton.SetAdapter(mClientEntry.AudioAdapter);
        Native.Singleton.SetAdapter(mClientEntry.NativeAdapter);
        HttpManager.Singleton.SetAdapter(mClientEntry.NetWorkAdapter);
        WindowRoot.Singleton.SetAdapter(mClientEntry.WindowRootAdapter);
        Toast.Singleton.SetAdapter(mClientEntry.ToastAdapter);
        DialogBox.Singleton.SetAdapter(mClientEntry.DialogAdapter);
        NetLoader.Singleton.SetAdapter(mClientEntry.NetLoaderAdapter);
    }

    private void OnResourcesReady()
    {
        // Only raises the flag and tells the entry; the game itself is started by the next Update,
        // outside the loader's callback.
        mIsResourceSuccessed = true;
        mClientEntry.OnResourceInitComplete();
    }

    private void InitGame()
    {
        if (ObjectManager.Singleton.Inited)
            return;
        ObjectManager.Singleton.Init();
        // Raised before the steps below, so if one of them throws, the next frame goes on to
        // ticking and does not initialise again.
        mIsInitGameComplete = true;
        WindowRoot.Singleton.Create();
        Toast.Singleton.Create();
        DialogBox.Singleton.Create();
        SaveStatusBanner.Singleton.Create();
        // Comes after the windows, toasts and dialogs exist, since the game's own start may show
        // them.
        mClientEntry.OnInitGameComplete(mClientApp);
    }

    private void Receive(string name, JsonNode? parameters)
    {
        // Either may be the last that the game hears before the system ends it.
        if (name is NativeMessage.VisibleChange or NativeMessage.ApplicationQuit)
            PrefsManager.Singleton.SaveImmediate();

        if (name == NativeMessage.VisibleChange)
        {
            // The exception is caught in ClientCallBack, so a message without this value is logged
            // as malformed. The preferences have been saved by then.
            var isVisible =
                parameters?[NativeMessage.IsVisibleParameter]
                ?? throw new FormatException($"{name} does not say what is visible.");
            PermissionManager.Singleton.OnVisableChanged(StringUtils.StringToInt(isVisible.ToString()) == 1);
        }
        mClientEntry.ClientCallBack(mNativeCommondSet.Add, name, parameters);
    }

    private void ReportBadMessage(Action tellInFull)
    {
        // A host that floods the game does so in real time, whatever the game's clock does.
#pragma warning disable RS0030
        switch (mBadMessages.Take(Environment.TickCount64, out var heldSince))
#pragma warning restore RS0030
        {
            // A verdict that matches neither case logs nothing.
            case RepeatVerdict.TellInFull:
                tellInFull();
                break;
            case RepeatVerdict.Summarise:
                LoggerInner.Log($"{MessageFailedLabel} {heldSince} more malformed message(s) since the last one told.");
                break;
        }
    }

    /// <summary>The start of a message, on one line whatever it holds.</summary>
    private static string Excerpt(string message) =>
        message.Length > LongestExcerpt
            ? OneLine(message[..LongestExcerpt]) + $"... ({message.Length} characters)"
            : OneLine(message);

    /// <summary>
    /// Replaces each control character by one question mark, so the length stays the same: a line
    /// break between "a" and "b" gives "a?b". This keeps a message from spreading over several log
    /// lines.
    /// </summary>
    private static string OneLine(string text)
    {
        var line = new StringBuilder(text);
        for (var i = 0; i < line.Length; i++)
            if (char.IsControl(line[i]))
                line[i] = '?';
        return line.ToString();
    }
}
