namespace Engine;

/// <summary>What one stage has opened: its scene, its bundles and its pools.</summary>
internal sealed class LoadedContent
{
    public string SceneName { get; set; } = "";
    public List<AssetBundle> Bundles { get; } = [];
    public Dictionary<string, NodePool> Pools { get; } = [];

    /// <summary>
    /// The content faults logged so far, so that each is logged once, whoever meets it: also those logged before the
    /// stage came up, as by the first scene's reading on another thread.
    /// </summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, byte> FaultsLogged { get; } =
        EngineLog.FaultsLogged;

    /// <summary>The first content fault that the game could not go on from.</summary>
    public ContentException? StoppedBy { get; set; }
}
