/// <summary>The record of "game.json". A key that the file lacks is null.</summary>
public sealed class ConfigData
{
    /// <summary>The package's main version, major.minor.</summary>
    public string? version { get; set; }

    public string? apiUrl { get; set; }

    public string? showLogFlag { get; set; }

    public string? showFpsFlag { get; set; }

    public string? env { get; set; }

    /// <summary>"native" for the embedded mode; anything else runs stand-alone.</summary>
    public string? model { get; set; }
}
