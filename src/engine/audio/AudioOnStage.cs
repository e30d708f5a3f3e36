namespace Engine.Audio;

using Engine.Runtime;

/// <summary>The sound's part of the running stage.</summary>
internal static class AudioOnStage
{
    extension(StageCore stage)
    {
        // The sound device is opened for the first sound.
        internal Mixer Mixer => stage.Part(static stage => new Mixer(stage.Platform));
    }
}
