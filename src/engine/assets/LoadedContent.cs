namespace Engine.Assets;

using Engine.Assets.Bundles;
using Engine.Assets.Templates;
using Engine.Runtime;

/// <summary>What one stage has opened: its scene, its bundles and its pools.</summary>
internal sealed class LoadedContent
{
    public string SceneName { get; set; } = "";
    public List<AssetBundle> Bundles { get; } = [];
    public Dictionary<string, NodePool> Pools { get; } = [];

    /// <summary>The content faults logged so far, so that each is logged once, whoever meets it.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, byte> FaultsLogged { get; } = [];

    /// <summary>The first content fault that the game could not go on from.</summary>
    public ContentException? StoppedBy { get; set; }
}
