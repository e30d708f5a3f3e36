namespace Engine.Assets;

/// <summary>Something loaded by path from a content file, and shared by all who load it.</summary>
public abstract class Asset
{
    /// <summary>The last segment of the load path.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
