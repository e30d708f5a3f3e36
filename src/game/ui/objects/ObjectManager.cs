using System.Diagnostics.CodeAnalysis;

namespace SharedLibary;

/// <summary>Knows the wrapper of each scene object, and ticks the shown wrappers that ask for it.</summary>
public class ObjectManager : TSingleton<ObjectManager>
{
    private readonly List<IUpdateInterface> UpdateInterfaceSet = [];
    private readonly List<ILateUpdateInterface> LateUpdateInterfaceSet = [];
    private readonly List<IAppEvent> appEvents = [];
    private readonly List<IRecvMsg> recvMsgs = [];
    private readonly Dictionary<int, WObject> GameObj2Obj = [];

    public bool Inited { get; private set; }

    public void Init() => Inited = true;

    // Both passes go by index, because a tick may show or hide wrappers.
    public void Update()
    {
        for (var i = 0; i < UpdateInterfaceSet.Count; i++)
            UpdateInterfaceSet[i].Update();
    }

    public void LateUpdate()
    {
        for (var i = 0; i < LateUpdateInterfaceSet.Count; i++)
            LateUpdateInterfaceSet[i].LateUpdate();
    }

    public bool TryGetObject(int instanceID, [NotNullWhen(true)] out WObject? value) =>
        GameObj2Obj.TryGetValue(instanceID, out value);

    /// <summary>Registers a wrapper for its object, in place of any earlier one, and starts its ticks.</summary>
    public void TryAdd(WObject wObject, Node? sceneObject)
    {
        TryAdd(wObject);
        if (sceneObject is not null)
            GameObj2Obj[sceneObject.Id] = wObject;
    }

    public void TryAdd(WObject wObject)
    {
        TryAddUpdateSet(wObject);
        TryAddLateUpdateSet(wObject);
        TryAddPauseUpdateSet(wObject);
        TryAddRecvMsgSet(wObject);
    }

    public void TryAddUpdateSet(WObject wObject) => Enlist(UpdateInterfaceSet, wObject);

    public void TryAddLateUpdateSet(WObject wObject) => Enlist(LateUpdateInterfaceSet, wObject);

    public void TryAddPauseUpdateSet(WObject wObject) => Enlist(appEvents, wObject);

    public void TryAddRecvMsgSet(WObject wObject) => Enlist(recvMsgs, wObject);

    /// <summary>Stops a wrapper's ticks. It stays registered for its object.</summary>
    public void TryRemove(WObject wObject)
    {
        Delist(UpdateInterfaceSet, wObject);
        Delist(LateUpdateInterfaceSet, wObject);
        Delist(appEvents, wObject);
        Delist(recvMsgs, wObject);
    }

    /// <summary>Ends the wrapper of an object.</summary>
    /// <param name="sceneObject">The object.</param>
    /// <param name="recursive">Whether the wrappers under it end too, the deepest first.</param>
    /// <param name="isDelete">Whether the object itself then goes back to its pool or is destroyed.</param>
    public void TryDestory(Node? sceneObject, bool recursive, bool isDelete)
    {
        if (sceneObject is null)
            return;

        if (recursive)
        {
            // Over a copy, because a wrapper may hand its children back to their pools as it ends.
            foreach (var child in sceneObject.Children.ToArray())
                TryDestory(child, recursive: true, isDelete: false);
        }

        if (GameObj2Obj.TryGetValue(sceneObject.Id, out var wrapper))
        {
            End(wrapper);
            GameObj2Obj.Remove(sceneObject.Id);
        }

        if (isDelete)
            RPrefab.Destory(sceneObject);
    }

    private static void Enlist<T>(List<T> list, WObject wObject)
    {
        if (wObject is T member && !list.Contains(member))
            list.Add(member);
    }

    private static void Delist<T>(List<T> list, WObject wObject)
    {
        if (wObject is T member)
            list.Remove(member);
    }

    private void End(WObject wrapper)
    {
        try
        {
            wrapper.Destory();
        }
        catch (Exception exception)
        {
            LoggerInner.Exception(exception);
        }
        TryRemove(wrapper);
    }
}
