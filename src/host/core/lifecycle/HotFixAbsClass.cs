/// <summary>The root object of the game module, as the host drives it, and the module's way to pointer events.</summary>
public abstract class HotFixAbsClass
{
    // WIRE(EventTrigger): ListenerEvent, RemoveAllListenerEvent, RemoveListenerEvent
    /// <param name="obj">The host's own node.</param>
    public abstract void Instantiate(Node obj, bool useExcel, bool isTest);

    public virtual void OnCreate() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void OnDestory() { }

    public virtual void AfterUpdate() { }

    public virtual void FixedStep() { }
}
