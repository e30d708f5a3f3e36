using System.Security.Cryptography;
using Varnholt.Packager;

namespace Varnholt.Tests;

/// <summary>A copy of the built game that a test may change and package, with a player's folder beside it.</summary>
internal sealed class TestBuild : IDisposable
{
    /// <summary>Copies the game, and makes it trust a new key.</summary>
    public TestBuild()
    {
        EngineLog.Output = TextWriter.Null;
        foreach (var folder in new[] { "content", "Varnholt" })
            PathUtils.DirectoryCopy(Path.Combine(AppContext.BaseDirectory, folder), PathOf(folder));
        File.Copy(typeof(Startup).Assembly.Location, PathOf("Varnholt.Game.dll"));

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        File.WriteAllText(KeyFile, key.ExportECPrivateKeyPem());
        var settings = ModuleSettings.Read(Folder, "Varnholt") with { publicKey = ModuleSignature.PublicKeyOf(key) };
        File.WriteAllText(PathOf("Varnholt/Config/module.json"), JsonMapper.ToJson(settings));
    }

    /// <summary>What a fresh run needs to <see cref="Launch"/> this build.</summary>
    public string Root { get; } = Directory.CreateTempSubdirectory("build-").FullName;

    public string Folder => Path.Combine(Root, "game");
    public string KeyFile => Path.Combine(Root, "publisher.pem");

    /// <summary>Where the player's downloads go.</summary>
    public string Archive => Path.Combine(Root, "player", "archive", "Varnholt", "1.0");

    public string Packaged => PathOf("Varnholt/Android");

    /// <summary>Starts the build. Each start finds the saves and downloads of the one before.</summary>
    public static Playtester Launch(string root, Dictionary<string, string>? save = null) =>
        Playtester.Launch(
            save,
            folder: Directory.CreateDirectory(Path.Combine(root, "player")).FullName,
            package: Path.Combine(root, "game")
        );

    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>Sets one of the launcher's switches in the first scene.</summary>
    public void Switch(string name, bool on = true) =>
        Edit(
            "content/Scenes/launcher.yaml",
            $"{name}: {(on ? "false" : "true")}",
            $"{name}: {(on ? "true" : "false")}"
        );

    public void Configure(Action<ConfigData> change)
    {
        var file = PathOf("Varnholt/Config/game.json");
        var config = JsonMapper.FromJson<ConfigData>(File.ReadAllText(file))!;
        change(config);
        File.WriteAllText(file, JsonMapper.ToJson(config));
    }

    public void Edit(string file, string from, string to)
    {
        var text = File.ReadAllText(PathOf(file));
        Assert.Contains(from, text);
        File.WriteAllText(PathOf(file), text.Replace(from, to));
    }

    /// <summary>Packages the build for shipping.</summary>
    public void Ship() => Package.Of(Folder).WriteTo(Packaged);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
