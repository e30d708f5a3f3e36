using System.Text;

namespace Varnholt.Packager;

/// <summary>The files that a build ships with, or that an update server offers.</summary>
public sealed class Package
{
    private readonly OrderedDictionary<string, byte[]> files = [];

    private Package(string build) =>
        FolderInBuild = Path.Combine(build, GameConfig.methodName, Tools.GetPlatformDefines());

    /// <summary>Where the game looks for its packaged files.</summary>
    public string FolderInBuild { get; }

    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>Packages a build. Apart from the signature, the same build always gives the same bytes.</summary>
    /// <param name="privateKeyFile">Signs the module. An unsigned one runs only from the package.</param>
    public static Package Of(string build, string? privateKeyFile = null)
    {
        var package = new Package(build);
        var bundles = new Bundles(Path.Combine(build, "content"));
        var module = new CodeModule(build);

        // Files are downloaded in this order, and a player may start the game after any of them: so the asset map
        // comes after the bundles that it names, and the code after the assets that it loads.
        foreach (var name in bundles.BundleNames)
            package.files[name] = bundles.Zip(name);
        package.files[Global.strResourceInfo] = Encoding.UTF8.GetBytes(bundles.ToAssetMap().ToString());
        package.files[CodeModule.FileName] = module.Encrypted;
        if (privateKeyFile is not null)
            package.files[CodeModule.FileName + ModuleSignature.Suffix] = module.Sign(privateKeyFile);
        package.files[Global.strVersion] = Encoding.UTF8.GetBytes(JsonMapper.ToJson(package.ListResources()));
        return package;
    }

    /// <summary>
    /// Writes the files; the resource list last, so that a live server never lists what it does not have yet.
    /// </summary>
    public void WriteTo(string folder)
    {
        foreach (var (name, bytes) in files)
            FileUtils.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    private List<ResInfo> ListResources() =>
        [
            .. files.Select(file => new ResInfo
            {
                name = file.Key,
                md5 = Md5Hex.Of(file.Value),
                size = file.Value.Length,
            }),
        ];
}
