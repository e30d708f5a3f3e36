using System.Diagnostics.CodeAnalysis;

namespace SharedLibary;

/// <summary>
/// The code behind one scene object: a window, a widget or a view on the board. It finds its children in
/// <see cref="InitUI"/>, sets first values in <see cref="InitValue"/> and hooks input in <see cref="AddEvent"/>.
/// </summary>
public class WObject
{
    /// <summary>The bound object: null before <c>Create</c>, and again once the wrapper is destroyed.</summary>
    public Node? SceneObject { get; set; }

    /// <summary>The bound object, for code that runs only while there is one.</summary>
    public Node transform =>
        SceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not bound to a scene object.");

    /// <summary>Whether there is still an object behind this wrapper. A delayed step asks before it goes on.</summary>
    [MemberNotNullWhen(true, nameof(SceneObject))]
    public bool IsAlive => SceneObject is { IsDestroyed: false };

    public bool activeInHierarchy => IsAlive && SceneObject.ActiveInHierarchy;

    /// <summary>The object's wrapper, made when it has none yet; null when it has one of another type.</summary>
    public static T? Create<T>(Node? sceneObject)
        where T : WObject, new()
    {
        if (sceneObject is null)
        {
            LoggerInner.Error("Create WObject error! type is" + typeof(T).FullName);
            return null;
        }
        return ObjectManager.Singleton.TryGetObject(sceneObject.Id, out var known)
            ? known as T
            : Create(new T(), sceneObject);
    }

    public static T? Create<T>(T? target, Node? sceneObject)
        where T : WObject
    {
        if (target is null || sceneObject is null)
            return null;

        target.SceneObject = sceneObject;
        ObjectManager.Singleton.TryAdd(target, sceneObject);
        target.InitUI();
        target.InitValue();
        target.AddEvent();
        return target;
    }

    /// <summary>Instantiates a layout and wraps it; null when the layout is missing.</summary>
    public static T? Create<T>(string path, Node? parent, bool usePool = false)
        where T : WObject, new() => RPrefab.Instantiate(path, parent, usePool) is { } made ? Create<T>(made) : null;

    public static T? Create<T>(T? target, string path, Node? parent, bool usePool = false)
        where T : WObject => target is null ? null : Create(target, RPrefab.Instantiate(path, parent, usePool));

    public static T? GetComponent<T>(Node? root, string path)
        where T : Component => root?.Find(path)?.Get<T>();

    /// <summary>The component of a child that the layout may lack.</summary>
    public T? GetComponent<T>(string path)
        where T : Component => GetComponent<T>(SceneObject, path);

    /// <summary>A child that the layout may lack.</summary>
    public Node? FindObject(string path) => SceneObject?.Find(path);

    /// <summary>Shows or hides the object. A hidden wrapper is not ticked.</summary>
    public void SetActive(bool visible)
    {
        if (IsAlive)
            SceneObject.SetActive(visible);

        if (visible)
            ObjectManager.Singleton.TryAdd(this);
        else
            ObjectManager.Singleton.TryRemove(this);
    }

    public virtual void Show() => SetActive(true);

    public virtual void Hide() => SetActive(false);

    internal void Destory() => OnDestroy();

    protected virtual void InitUI() { }

    protected virtual void AddEvent() { }

    protected virtual void InitValue() { }

    protected virtual void OnDestroy() => SceneObject = null;

    /// <summary>The component of a child that the layout must have; "" is the object itself.</summary>
    protected T Bind<T>(string path = "")
        where T : Component => BindNode(path).Require<T>();

    /// <summary>A child that the layout must have.</summary>
    protected Node BindNode(string path) => transform.Require(path);

    /// <summary>The rectangle of a child that the layout must have; "" is the object itself.</summary>
    protected UiNode BindRect(string path = "") =>
        BindNode(path) as UiNode ?? throw new InvalidOperationException($"'{BindNode(path).Path}' has no rectangle.");

    /// <summary>The wrapper of a child that the layout must have.</summary>
    protected T BindObject<T>(string path)
        where T : WObject, new() =>
        Create<T>(BindNode(path))
        ?? throw new InvalidOperationException($"\"{path}\" already has a wrapper that is no {typeof(T).Name}.");

    /// <summary>A button that the layout must have, hooked to its action and to the usual click sound.</summary>
    protected Button BindButton(string path, Action onClick)
    {
        var button = Bind<Button>(path);
        UIHelper.AddListenerAndVoice(button, onClick);
        return button;
    }
}
