/// <summary>The build's settings for its code module, from "module.json" in the package.</summary>
public sealed record ModuleSettings
{
    public const string FileName = "module.json";

    /// <summary>The AES key: 32 lowercase letters and digits.</summary>
    public string? key { get; init; }

    /// <summary>The initialisation vector: 16 printable characters.</summary>
    public string? iv { get; init; }

    /// <summary>
    /// The publisher's P-256 key, as Base64 of its public key info. Without it no downloaded module runs.
    /// </summary>
    public string? publicKey { get; init; }

    /// <exception cref="System.Text.Json.JsonException">The file is malformed.</exception>
    public static ModuleSettings Read(string packageFolder, string methodName) =>
        JsonMapper.FromJson<ModuleSettings>(
            FileUtils.ReadAllText(PathUtils.CombinePath(packageFolder, methodName, "Config", FileName))
        ) ?? new ModuleSettings();

    /// <summary>Keeps the key out of logs.</summary>
    public override string ToString() => nameof(ModuleSettings);
}
