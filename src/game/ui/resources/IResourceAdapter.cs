namespace SharedLibary;

/// <summary>Where assets come from.</summary>
public interface IResourceAdapter
{
    /// <summary>Starts getting ready, and calls <paramref name="complete"/> once assets can be loaded.</summary>
    void Init(Action? complete);

    /// <summary>The asset at a path without a suffix, or null.</summary>
    Asset? LoadResource(string path, Type type, string suffix);
}
