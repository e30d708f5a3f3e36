namespace Engine.Board;

using Engine.Runtime;

/// <summary>The board's part of the running stage.</summary>
internal static class BoardOnStage
{
    extension(StageCore stage)
    {
        internal Board Board => stage.Part<Board>();
    }
}
