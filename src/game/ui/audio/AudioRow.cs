namespace Varnholt;

/// <summary>One piece of music or sound effect under its audio key.</summary>
public class AudioRow(int id, string key, int type, bool loop, bool stopSame, string path, int volume) : TableRowBase
{
    public int ID { get; } = id;
    public string Enum { get; } = key;

    /// <summary>The volume channel: 1 for effects, 2 for music.</summary>
    public int Type { get; } = type;
    public bool Loop { get; } = loop;
    public bool StopSame { get; } = stopSame;

    /// <summary>The clip's name under "Audio/".</summary>
    public string Path { get; } = path;

    /// <summary>The loudness in percent; anything above 100 plays like 100.</summary>
    public int Volume { get; } = volume;

    public override int GetId() => ID;
}
