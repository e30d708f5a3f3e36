namespace Engine;

/// <summary>Tracks and events that play together: a state of an animator, or a tween group.</summary>
public sealed class Clip
{
    internal static readonly string[] Keys = ["tracks", "events", "length", "loop", "ease"];

    internal Clip(string name, YamlMap map, ValueBinder binder)
    {
        Name = name;
        Loops = map["loop"]?.AsBool() ?? false;
        var ease = map["ease"]?.AsEnum<Ease>() ?? Ease.Linear;
        Tracks = [.. map.Section("tracks").Select(entry => new Track(entry, ease, binder))];
        Events = [.. map.Section("events").Select(entry => new ClipEvent(entry.Key.AsNumber(), entry.Value))];

        var times = Tracks.Select(track => track.Keys.EndTime).Concat(Events.Select(happening => happening.Time));
        EndTime = map["length"]?.AsNumber() ?? times.DefaultIfEmpty().Max();
    }

    public string Name { get; }

    /// <summary>The seconds from its start to its end.</summary>
    public float EndTime { get; }
    public bool Loops { get; }

    internal Track[] Tracks { get; }
    internal ClipEvent[] Events { get; }
}
