namespace Engine.Tweens;

using Engine.Runtime;

/// <summary>The tweens' part of the running stage.</summary>
internal static class TweensOnStage
{
    extension(StageCore stage)
    {
        internal TweenScheduler Tweens => stage.Part<TweenScheduler>();
    }
}
