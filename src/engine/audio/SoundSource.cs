namespace Engine;

/// <summary>Plays a clip for as long as its node is active. With no sound device it keeps time all the same.</summary>
public sealed class SoundSource : Component
{
    private Voice? voice;
    private double silentEnd;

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

    public bool IsPlaying =>
        voice is not null && (Node.Stage.Mixer.HasDevice ? !voice.HasEnded : Loop || Now < silentEnd);

    private double Now => Node.Stage.Clock.RealNow;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        voice = new Voice(Clip) { Volume = Volume, Loop = Loop };
        silentEnd = Now + Clip.Length;
        if (Node.Stage.Mixer.HasDevice)
        {
            Clip.Prepare();
            Node.Stage.Mixer.Add(voice);
        }
    }

    public void Stop()
    {
        voice?.FadeOut();
        voice = null;
    }

    protected override void OnDeactivate() => Stop();
}
