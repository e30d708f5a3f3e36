/// <summary>What a build knows about the bundles that it made.</summary>
public interface IBundleManifest
{
    IReadOnlyList<string> BundleNames { get; }

    /// <summary>Every bundle that the given one needs, directly or through others.</summary>
    IEnumerable<string> DependenciesOf(string bundleName);
}
