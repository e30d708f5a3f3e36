namespace Engine.Scene;

using Engine.Runtime;

/// <summary>The scene's parts of the running stage.</summary>
internal static class SceneOnStage
{
    extension(StageCore stage)
    {
        internal SceneGraph Graph => stage.Part<SceneGraph>();

        internal RoutineRunner Routines => stage.Part<RoutineRunner>();
    }
}
