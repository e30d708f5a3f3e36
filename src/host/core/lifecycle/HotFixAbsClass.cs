/// <summary>
/// The root object of the game module, as the host drives it, and the module's way to pointer events.
/// </summary>
public abstract class HotFixAbsClass
{
    /// <summary>Listens to one kind of pointer event on a node, which from then on swallows all kinds.</summary>
    public static void ListenerEvent(Node go, PointerEventKind eventType, Action<PointerEvent> callback) =>
        go.GetOrAdd<EventTrigger>().AddListener(eventType, callback);

    public static void RemoveAllListenerEvent(Node go, PointerEventKind eventType) =>
        go.Get<EventTrigger>()?.RemoveListeners(eventType);

    public static void RemoveListenerEvent(Node go, PointerEventKind eventType, Action<PointerEvent> callback) =>
        go.Get<EventTrigger>()?.RemoveListener(eventType, callback);

    /// <param name="obj">The host's own node.</param>
    public abstract void Instantiate(Node obj, bool useExcel, bool isTest);

    public virtual void OnCreate() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void OnDestory() { }

    public virtual void AfterUpdate() { }

    public virtual void FixedStep() { }
}
