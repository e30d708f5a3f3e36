namespace SharedLibary;

/// <summary>Passes every load to the installed resource adapter.</summary>
public class RResourceManager : TSingleton<RResourceManager>
{
    private IResourceAdapter? mResourceAdpter;

    public IResourceAdapter ResourceAdpter => mResourceAdpter ??= new DefaultResourceAdapter();

    /// <summary>Installs an adapter, the default one for null, and starts it.</summary>
    public void Init(IResourceAdapter? adapter, Action? complete)
    {
        mResourceAdpter = adapter;
        ResourceAdpter.Init(complete);
    }

    public Asset? LoadResource(string path, Type type, string suffix) =>
        ResourceAdpter.LoadResource(path, type, suffix);

    /// <summary>The asset at a path; null when it is missing or of another type.</summary>
    internal static T? Load<T>(string path, string suffix)
        where T : Asset => Singleton.LoadResource(path, typeof(T), suffix) as T;
}
