/*
 * Looks up the scene objects that WindowRoot hands to UIManager. InitWindowRoot fills the fields,
 * and the getters for them give null until it has run; GetRootObject searches the scene at each
 * call instead, because WindowRoot needs it before that. A missing event system is only logged,
 * and the event mask and the scaler may be absent.
 */
namespace SharedLibary;

/// <summary>Finds the interface's objects by their usual names under "Canvas". It knows of no topmost layer.</summary>
public class DefaultWindowRootAdapter : IWindowRootAdapter
{
    private Node? mWindowTop;
    private Node? mEventMask;
    private OpGraphicRaycaster? mGraphicRaycaster;
    private EventSystem? mEventSystem;
    private Canvas? mCanvas;

    public virtual Node? GetRootObject() => Node.FindByPath("Canvas/UIWindowRoot");

    public virtual void InitWindowRoot()
    {
        var canvas = Node.FindByPath("Canvas") ?? throw new InvalidOperationException("The scene has no \"Canvas\".");
        mCanvas = canvas.Require<Canvas>();
        mGraphicRaycaster = canvas.Require<OpGraphicRaycaster>();
        mWindowTop = canvas.Require("WindowTop");

        mEventSystem ??= Node.FindByPath("EventSystem")?.Get<EventSystem>();
        if (mEventSystem is null)
            LoggerInner.Error("can not find event system!");

        // Without a mask, WindowRoot falls back to the event system's node as the input blocker.
        mEventMask = canvas.Find("MaskEvent");
        if (mEventMask is not null)
            PrepareBlocker(mEventMask);

        canvas.Get<CanvasScaler>()?.ScreenMatch = ScreenMatch.Expand;
    }

    public virtual Canvas? GetCanvas() => mCanvas;

    public virtual OpGraphicRaycaster? GetGraphicRaycaster() => mGraphicRaycaster;

    public virtual EventSystem? GetEventSystem() => mEventSystem;

    public virtual Node? GetWindowTop() => mWindowTop;

    public virtual Node? GetWindowTopest() => null;

    public virtual Node? GetEventMask() => mEventMask;

    private static void PrepareBlocker(Node blocker)
    {
        // The empty handlers make the blocker a listener for presses and clicks, and it starts
        // inactive so that it covers nothing until input is blocked.
        HotFixAbsClass.ListenerEvent(blocker, PointerEventKind.Down, Swallow);
        HotFixAbsClass.ListenerEvent(blocker, PointerEventKind.Click, Swallow);
        blocker.SetActive(false);

        static void Swallow(PointerEvent pointer) { }
    }
}
