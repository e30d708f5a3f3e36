namespace Engine.Storage;

using Engine.Runtime;

/// <summary>The preferences' part of the running stage.</summary>
internal static class StorageOnStage
{
    extension(StageCore stage)
    {
        internal PreferenceStore Store => stage.Part<PreferenceStore>();
    }
}
