/*
 * Supplies this game's adapters to the framework and starts the game once everything is ready.
 * OnCreate subscribes to new windows; OnAddWindow then hooks each one, so that showing it sets its
 * drawing order and the end of its tween and its hiding reach the guide. OnInitGameComplete sets
 * up logging, preferences and network messages before it starts the game, and Update ticks the log
 * and the game.
 */
using System.Text.Json.Nodes;

namespace Varnholt;

/// <summary>This game's entry: its adapters, its start, and the order in which its windows are drawn.</summary>
public sealed class VarnholtEntry : AbsClientEntry
{
    private const int SortOrdersPerLayer = 100;

    private int mSortOrderIndex = 10;

    /// <summary>
    /// This and the other adapter properties make a new object at every read, so an adapter should
    /// hold no state that a second read would need.
    /// </summary>
    public override IResourceAdapter ResourceAdapter => new VarnholtResourceAdapter();

    public override IWindowRootAdapter WindowRootAdapter => new VarnholtWindowRootAdapter();

    public override IToastAdapter ToastAdapter => new VarnholtToastAdapter();

    public override IDialogBoxAdapter DialogAdapter => new VarnholtDialogBoxAdapter();

    public override INetLoaderAdapter NetLoaderAdapter => new VarnholtNetLoaderAdapter();

    public override SharedLibary.ILogAdapter LogAdapter => new Logger.LogerAdapter();

    public override ILangAdapter LangAdapter => new VarnholtLangAdapter();

    public override IAudioAdapter AudioAdapter => new VarnholtAudioAdapter();

    public override void OnCreate()
    {
        LineBreaks.KeepTogether(ChineseWords.All);
        LogEvent.EnterGame();
        // Subscribed before the game starts, so that windows opened by StartGame already pass
        // through OnAddWindow.
        UIManager.Singleton.onAddWindow += OnAddWindow;
    }

    public override void Update()
    {
        Logger.Update();
        Game.Singleton.Update();
    }

    public override void OnResourceInitComplete() { }

    public override void OnInitGameComplete(Node hostNode)
    {
        Logger.Init();
        LogEvent.Regist();
        Application.Device.KeepAwake = true;
        PrefsManager.Singleton.LoadObject<SystemPrefs>("");
        BaseMsgPak.Init(parseCallback: null, Toast.Show);
        MethodManager.Singleton?.GetNetWrokManager().SetSystemProxy();
        Logger.Log("OnInitGameComplete Varnholt");
        // Stays last, because the game may log, read preferences or send messages from its first
        // step.
        Game.Singleton.StartGame();
    }

    public override void ClientCallBack(Action<BaseNativeCommond> cmd, string funcName, JsonNode? param) { }

    public override void OnDestory() => Logger.Clear();

    private void OnAddWindow(WWindow w)
    {
        // A window with effects of its own sorts itself among them.
        if (!w.HasEffect)
        {
            var canvas = w.transform.GetOrAdd<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingLayer = "UIOverEffect";
            // The mask has the bit of the default layer alone, so the raycaster answers only for
            // nodes on that layer.
            w.transform.GetOrAdd<OpGraphicRaycaster>().EventMask = 1 << UiNode.DefaultLayer;
            w.onShowAction += OnWindowShow;
        }
        // The guide hooks are for windows with effects too; only the sorting above is skipped for
        // them.
        w.onTweenEndShowAction += OnWindowTweenEndShow;
        w.onHideAction += OnWindowHide;
    }

    private void OnWindowShow(WWindow w)
    {
        // The index grows with every show, so a window shown again rises above those of its layer
        // shown before. The first show, on layer 2, gets 10 + 100 * 2 = 210, and the next on that
        // layer 211.
        if (w.transform.Get<Canvas>() is { } canvas)
            canvas.SortingOrder = mSortOrderIndex++ + SortOrdersPerLayer * (int)w.WindowLayer;
    }

    private static void OnWindowTweenEndShow(WWindow w) => GuideMod.Trigger.CreateUIGuide(w.transform.Name);

    private static void OnWindowHide(string? path)
    {
        if (!string.IsNullOrEmpty(path))
            GuideMod.Trigger.OnUIHide(path);
    }
}
