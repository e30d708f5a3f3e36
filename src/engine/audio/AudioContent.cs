using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.Audio;

using Engine.Assets;
using Engine.Audio.Scores;

/// <summary>The audio's kind of content: a score, read like a layout and heard as a sound, which stands in as silence.</summary>
internal static class AudioContent
{
    [ModuleInitializer]
    [SuppressMessage(
        "Usage",
        "CA2255",
        Justification = "The engine is one assembly, and its kinds of content are all known before any store is made."
    )]
    internal static void Register() =>
        AssetKinds.Register(
            ".score",
            file => new SoundClip(new ValueBinder(file.Store).Read<Score>(file.ReadYaml())),
            SoundClip.Silence
        );
}
