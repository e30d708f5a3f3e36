namespace Engine.Input;

using Engine.Runtime;

/// <summary>The pointer's part of the running stage.</summary>
internal static class InputOnStage
{
    extension(StageCore stage)
    {
        internal PointerState Pointer => stage.Part<PointerState>();
    }
}
