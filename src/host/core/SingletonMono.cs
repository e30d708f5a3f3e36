/// <summary>The base of a component that exists once, on a node that outlives every scene.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    private static readonly Lock mInstanceLock = new();
    private static T? instance;
    private static bool mDestroyedOnApplicationQuit;

    private bool mIsInitialized;
    private bool mIsForcefullyDestroyed;

    /// <summary>
    /// The instance, found in the scene or else made. Null once the application's end has destroyed it.
    /// </summary>
    public static T? Singleton
    {
        get
        {
            if (mDestroyedOnApplicationQuit)
            {
                EngineLog.Warning($"[SingletonPattern] {typeof(T).FullName} instance is already destroyed.");
                return null;
            }

            lock (mInstanceLock)
            {
                if (instance is null or { IsDestroyed: true })
                    instance = KeepFirstInScene() ?? new Node(typeof(T).Name).Add<T>();
            }
            if (!instance.mIsInitialized)
                instance.Init();
            return instance;
        }
        set => instance = value;
    }

    /// <summary>The component's place in the scene, which in this engine is its node.</summary>
    public Node cachedTransform => Node;

    /// <summary>Makes this component the instance, or destroys its node when there is another.</summary>
    public virtual void Init()
    {
        mIsInitialized = true;
        instance ??= (T)this;
        if (instance == this)
            Node.KeepAcrossScenes();
        else
            Node.Destroy();
    }

    /// <summary>Destroys the instance so that a later read of <see cref="Singleton"/> makes a new one.</summary>
    public void ForceDestroy()
    {
        mIsForcefullyDestroyed = true;
        Node.Destroy();
    }

    /// <summary>Puts the component back as it was before <see cref="Init"/>.</summary>
    public virtual void Reset() => mIsInitialized = mIsForcefullyDestroyed = false;

    protected override void OnDestroy()
    {
        if (instance == this && !mIsForcefullyDestroyed)
            mDestroyedOnApplicationQuit = true;
    }

    private static T? KeepFirstInScene()
    {
        var found = Stage
            .Current.Roots.Where(root => root.Active)
            .SelectMany(root => root.GetAllInChildren<T>())
            .ToList();
        foreach (var spare in found.Skip(1))
            spare.Node.Destroy();
        return found.FirstOrDefault();
    }
}
