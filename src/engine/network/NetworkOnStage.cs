namespace Engine.Network;

using Engine.Runtime;

/// <summary>The network's part of the running stage.</summary>
internal static class NetworkOnStage
{
    extension(StageCore stage)
    {
        internal HttpService Http => stage.Part<HttpService>();
    }
}
