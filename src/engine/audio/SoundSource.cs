namespace Engine.Audio;

using Engine.Scene;

/// <summary>Plays a clip for as long as its node is active. With no sound device it keeps time all the same.</summary>
public sealed class SoundSource : Component
{
    private Voice? voice;
    private double? silentEnd;

    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1. It may be changed while the clip plays.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>It may be changed while the clip plays.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    /// <summary>
    /// Whether a clip that could not be heard at once keeps its time in silence, rather than being heard late. It is
    /// made ready for its next playing all the same.
    /// </summary>
    public bool SilentIfLate { get; set; }

    public bool IsPlaying => silentEnd is { } end ? Loop || Now < end : voice is { HasEnded: false };

    private double Now => Node.Stage.Clock.RealNow;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        if (SilentIfLate && !Clip.IsPrepared)
        {
            _ = Clip.Prepare();
            silentEnd = Now + Clip.Length;
        }
        else if (Node.Stage.Mixer.HasDevice)
        {
            voice = new Voice(Clip) { Volume = Volume, Loop = Loop };
            Node.Stage.Mixer.Add(voice);
        }
        else
        {
            silentEnd = Now + Clip.Length;
        }
    }

    public void Stop()
    {
        voice?.FadeOut();
        voice = null;
        silentEnd = null;
    }

    protected override void OnDeactivate() => Stop();
}
