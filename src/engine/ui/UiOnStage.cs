namespace Engine.Ui;

using Engine.Runtime;

/// <summary>The interface's part of the running stage.</summary>
internal static class UiOnStage
{
    extension(StageCore stage)
    {
        internal UiSystem Ui => stage.Part<UiSystem>();
    }
}
