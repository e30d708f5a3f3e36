namespace Engine.Assets;

using Engine.Runtime;

/// <summary>The content that the running stage has opened.</summary>
internal static class AssetsOnStage
{
    extension(StageCore stage)
    {
        internal LoadedContent Content => stage.Part<LoadedContent>();
    }
}
