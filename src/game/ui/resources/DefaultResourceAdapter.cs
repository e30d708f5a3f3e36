using System.Collections;

namespace SharedLibary;

/// <summary>
/// Loads an asset from the bundle that the asset map names for it, else from the built-in store. It is ready when the
/// static bundles are open and the launcher's loading bar has reached its end.
/// </summary>
public class DefaultResourceAdapter : IResourceAdapter
{
    private const float CompletionDelay = 0.1f;

    private readonly List<AssetBundle> mSharedBundle = [];

    /// <summary>The bundles that assets are looked up in; null for one that would not open.</summary>
    private readonly Dictionary<string, AssetBundle?> mLoadedObject = [];
    private Action? mCompleteAction;
    private bool mLancherLoadingEnd;
    private bool mLoadStaticBundlesEnd;

    /// <summary>How far the loading of the resources has got.</summary>
    public enum LoadStatus
    {
        None = 0,
        Loading = 1,
        Loaded = 2,
    }

    public LoadStatus LoadStaus { get; private set; }

    public virtual void Init(Action? complete)
    {
        mCompleteAction = complete ?? mCompleteAction;
        mLancherLoadingEnd = true;
        mLoadStaticBundlesEnd = false;
        AwaitLoadingBar();

        LoadSharedBundle();
        if (LoadStaus == LoadStatus.None)
            LoadStaticBundles(BundleType.bstatic, OnStaticBundlesOpened);
    }

    public virtual Asset? LoadResource(string path, Type type, string suffix)
    {
        var bundleName = RAssetMap.Singleton.GetBundelName(path);
        var fileName = PathUtils.GetFileNameFormURL(path, needNameSuffix: false);
        return bundleName.Length > 0 && fileName.Length > 0 && LoadAssets(bundleName) is { } bundle
            ? bundle.Load(path) ?? bundle.Load(fileName)
            : Assets.Load(path, type);
    }

    /// <summary>Runs once when the resources are ready, shortly before the completion action.</summary>
    protected virtual void OnLoadSuccessed() { }

    /// <summary>A bundle's file, or "" for a name that would lead out of the resource folder.</summary>
    private static string GetABPath(string bundleName) => MethodManager.GetResPath(bundleName);

    private static AssetBundle? Open(string bundleName) =>
        GetABPath(bundleName) is { Length: > 0 } file ? AssetBundle.Open(file) : null;

    private void AwaitLoadingBar()
    {
        if (Node.FindByPath("Prepare")?.Get<Lancher>() is not { } launcher)
            return;
        launcher.onLoadingEnd = OnLoadingProgressEnd;
        mLancherLoadingEnd = false;
    }

    private void LoadSharedBundle()
    {
        if (mSharedBundle.Count > 0)
            return;

        var names = RAssetMap.Singleton.GetAllBundleName().Where(name => name.Contains("shared_"));
        mSharedBundle.AddRange(names.Select(Open).OfType<AssetBundle>());
    }

    private void LoadStaticBundles(BundleType type, Action complete) =>
        MethodManager.Singleton?.DoCoroutine(LoadStaticBundle(type, complete));

    private IEnumerator LoadStaticBundle(BundleType type, Action complete)
    {
        LoadStaus = LoadStatus.Loading;
        yield return null;

        foreach (var name in RAssetMap.Singleton.GetBundleByType(type).Except(mLoadedObject.Keys).ToArray())
            yield return LoadAssetsInBackground(name);

        LoadStaus = LoadStatus.Loaded;
        complete();
    }

    private IEnumerator LoadAssetsInBackground(string bundleName)
    {
        yield return null;
        if (mLoadedObject.ContainsKey(bundleName))
            yield break;

        var file = GetABPath(bundleName);
        var request = file.Length > 0 ? AssetBundle.OpenAsync(file) : null;
        yield return request;

        // A load may have opened the same bundle in the meantime.
        if (request?.Bundle is { } bundle)
            mLoadedObject.TryAdd(bundleName, bundle);
        else
            LoggerInner.Log($"The bundle {bundleName} failed to load: {file}");
    }

    private AssetBundle? LoadAssets(string bundleName)
    {
        if (!mLoadedObject.TryGetValue(bundleName, out var bundle))
            mLoadedObject[bundleName] = bundle = Open(bundleName);
        return bundle;
    }

    private void OnStaticBundlesOpened()
    {
        mLoadStaticBundlesEnd = true;
        OnLoadStaticBundlesComplete();
    }

    private void OnLoadingProgressEnd()
    {
        mLancherLoadingEnd = true;
        OnLoadStaticBundlesComplete();
    }

    private void OnLoadStaticBundlesComplete()
    {
        if (!mLoadStaticBundlesEnd || !mLancherLoadingEnd)
            return;

        OnLoadSuccessed();
        Tweens.Delay(CompletionDelay, mCompleteAction);
    }
}
