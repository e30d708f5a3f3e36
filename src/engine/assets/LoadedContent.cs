namespace Engine.Assets;

using Engine.Assets.Bundles;
using Engine.Assets.Templates;

/// <summary>What one stage has opened: its scene, its bundles and its pools.</summary>
internal sealed class LoadedContent
{
    public string SceneName { get; set; } = "";
    public List<AssetBundle> Bundles { get; } = [];
    public Dictionary<string, NodePool> Pools { get; } = [];
}
