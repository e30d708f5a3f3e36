namespace SharedLibary;

/// <summary>Plays each sound on a short-lived object of its own, and keeps a stored volume for each channel.</summary>
public class AudioManager : TSingleton<AudioManager>
{
    private readonly List<DelayInfo> DelayList = [];
    private readonly string[] AudioRecordFlag = new string[(int)AudioType.MAX];
    private readonly float[] AudioVolume = new float[(int)AudioType.MAX];

    /// <summary>What the warning begins with that a sound was played before it was recorded.</summary>
    public const string LatePrefix = "A sound was played before it was prepared, and is not heard: ";

    private Node? mClientApp;
    private string mAudioObjName = "audio";

    public AudioManager()
    {
        for (var channel = AudioType.BEGIN; channel < AudioType.MAX; channel++)
        {
            var key = AudioRecordFlag[(int)channel] = $"{channel}_VOLUME";
            AudioVolume[(int)channel] = Preferences.GetFloat(key, fallback: 1);
        }
    }

    /// <summary>A volume channel.</summary>
    public enum AudioType
    {
        BEGIN = 0,
        Effect = 1,
        Background = 2,
        MAX = 3,
    }

    /// <summary>Takes the object that every sound will be put under.</summary>
    public void Init(Node? clientApp)
    {
        mAudioObjName = $"audio{DateTime.UtcNow.Ticks}";
        mClientApp = clientApp;
    }

    /// <summary>Plays the sound of an audio key; null when the key or its clip is unknown.</summary>
    public SoundSource? Play(string key, Action? onEnd = null) =>
        Play(AudioConfig.Singleton.GetAudioConfig(key), onEnd);

    public SoundSource? Play(AudioConfigData? config, Action? onEnd = null) =>
        config is null
            ? null
            : Play(config.path, Math.Clamp(config.volume / 100f, 0, 1), config.loop, onEnd, (AudioType)config.type);

    public SoundSource? Play(string path, float volumeRatio, bool loop, Action? onEnd, AudioType type) =>
        Guarded(() => Play(RAudio.Load(path), volumeRatio, loop, onEnd, type));

    public SoundSource? Play(SoundClip? clip, float volumeRatio, bool loop, Action? onEnd, AudioType type) =>
        clip is null ? null : Guarded(() => Start(clip, volumeRatio, loop, onEnd, type));

    public void StopByType(AudioType type)
    {
        foreach (var sound in DelayList.Where(sound => sound.AudioType == type).Reverse().ToArray())
            End(sound);
    }

    public float GetVolume(AudioType type) => AudioVolume[(int)type];

    public void SetVolume(AudioType type, float volume, bool save)
    {
        foreach (var sound in DelayList.Where(sound => sound.AudioType == type))
            sound.AudioSource.Volume = sound.VolumeRatio * volume;

        AudioVolume[(int)type] = volume;
        if (save)
            Preferences.SetFloat(AudioRecordFlag[(int)type], volume);
    }

    /// <summary>Silences a channel, or brings a silent one to full volume, and returns the new volume.</summary>
    public float SwitchMute(AudioType type)
    {
        SetVolume(type, GetVolume(type) == 0 ? 1 : 0, save: true);
        return GetVolume(type);
    }

    /// <summary>Ends the sounds that have finished.</summary>
    public void Update()
    {
        // An end callback may stop other sounds, so the list can shrink by more than one in a step.
        for (var i = DelayList.Count - 1; i >= 0; i = Math.Min(i, DelayList.Count) - 1)
        {
            if (!DelayList[i].AudioSource.IsPlaying)
                End(DelayList[i]);
        }
    }

    private static SoundSource? Guarded(Func<SoundSource?> play)
    {
        try
        {
            return play();
        }
        catch (Exception exception)
        {
            LoggerInner.Exception(exception);
            return null;
        }
    }

    private SoundSource Start(SoundClip clip, float volumeRatio, bool loop, Action? onEnd, AudioType type)
    {
        // One that is not recorded yet is not heard this time: heard late, it would no longer go with what it is for.
        if (!clip.IsPrepared)
            EngineLog.Warning($"{LatePrefix}{clip.Name}");
        var source = new SoundSource
        {
            Clip = clip,
            Volume = GetVolume(type) * volumeRatio,
            Loop = loop,
            SilentIfLate = true,
        };
        new Node(mAudioObjName, mClientApp).Add(source).Play();
        DelayList.Add(new DelayInfo(source, onEnd, type, volumeRatio));
        return source;
    }

    /// <summary>Forgets a sound. Its callback runs unless its source was taken away from outside.</summary>
    private void End(DelayInfo sound)
    {
        if (!DelayList.Remove(sound) || sound.AudioSource is not { IsDestroyed: false, Clip: not null } source)
            return;

        source.Node.DestroyNow();
        sound.DelayAction?.Invoke();
    }

    /// <summary>A sound that is playing, and what to run when it ends.</summary>
    private sealed record DelayInfo(
        SoundSource AudioSource,
        Action? DelayAction,
        AudioType AudioType,
        float VolumeRatio
    );
}
