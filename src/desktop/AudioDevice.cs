/*
 * Sound is pulled, not pushed: Open gives SDL the Feed callback and a handle to the stream, and
 * Feed turns each request for bytes into chunks that the stream fills. The handle must outlive the
 * last callback, which sets the order in Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varnholt.Desktop;

/// <summary>The default sound device, fed from the engine's stream on SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly SDL_AudioStream* output;
    private GCHandle source;

    private AudioDevice(SDL_AudioStream* output, GCHandle source)
    {
        this.output = output;
        this.source = source;
    }

    /// <summary>Starts playing; null when the machine has no sound.</summary>
    public static AudioDevice? Open(IAudioStream stream)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = IAudioStream.Channels,
            freq = IAudioStream.SampleRate,
        };
        // A normal handle keeps the stream alive while only native code refers to it.
        var source = GCHandle.Alloc(stream);
        var output = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)source);
        if (output is null)
        {
            // No AudioDevice exists to free the handle, which would otherwise root the stream for
            // good.
            source.Free();
            return null;
        }
        // SDL opens the device paused.
        SDL_ResumeAudioStreamDevice(output);
        return new AudioDevice(output, source);
    }

    public void Dispose()
    {
        // Destroyed first, as Feed resolves the handle.
        SDL_DestroyAudioStream(output);
        source.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* output, int bytesWanted, int bytesInAll)
    {
        var stream = (IAudioStream)GCHandle.FromIntPtr(source).Target!;
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks only: 5000 bytes wanted take two passes and queue 8192; zero queues
        // nothing.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            stream.Fill(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(output, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
