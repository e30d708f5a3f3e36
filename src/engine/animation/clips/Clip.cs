namespace Engine.Animation.Clips;

using Engine.Assets;
using Engine.Assets.Yaml;
using Engine.Runtime;
using Engine.Tweens;

/// <summary>Tracks and events that play together: a state of an animator, or a tween group.</summary>
public sealed class Clip
{
    internal static readonly string[] Keys = ["tracks", "events", "length", "loop", "ease", "drawRate"];

    internal Clip(string name, YamlMap map, ValueBinder binder)
    {
        Name = name;
        Loops = map["loop"]?.AsBool() ?? false;
        DrawRate = map["drawRate"] is { } rate ? ReadDrawRate(rate, Loops) : null;
        var ease = map["ease"]?.AsEnum<Ease>() ?? Ease.Linear;
        Tracks = [.. map.Section("tracks").Select(entry => new Track(entry, ease, binder))];
        Events = [.. map.Section("events").Select(entry => new ClipEvent(entry.Key.AsNumber(), entry.Value))];
        TrackKeys = new ClipKeys(Tracks);
        ShowsOnly = Tracks.All(track => track.Property != AnimatedProperty.Active);
        EventTimes = Array.ConvertAll(Events, happening => happening.Time);

        var times = Tracks.Select(track => track.EndTime).Concat(Events.Select(happening => happening.Time));
        EndTime = map["length"]?.AsNumber() ?? times.DefaultIfEmpty().Max();
    }

    public string Name { get; }

    /// <summary>The seconds from its start to its end.</summary>
    public float EndTime { get; }
    public bool Loops { get; }

    /// <summary>
    /// How many frames a second a loop that has settled in needs while nothing faster moves: one so slow that its
    /// quickest point moves about a pixel from one such frame to the next need not be drawn at the stage's ambient
    /// rate. Without it, and above it, the loop is drawn at <see cref="StageCore.AmbientFrameRate"/>.
    /// </summary>
    public int? DrawRate { get; }

    internal Track[] Tracks { get; }

    /// <summary>
    /// Whether its tracks change only how things look. One that switches a node on or off changes what runs too, and
    /// its steps are never held back to the frames that its rate asks for.
    /// </summary>
    internal bool ShowsOnly { get; }
    internal ClipEvent[] Events { get; }

    /// <summary>The tracks' keys, flat, for playing.</summary>
    internal ClipKeys TrackKeys { get; }

    /// <summary>When each of <see cref="Events"/> is raised, for finding those due without visiting each.</summary>
    internal float[] EventTimes { get; }

    /// <summary>The frames a second that a step of this clip needs as ambient motion; 0 when it is not ambient.</summary>
    internal int AmbientMotionRate(StageCore stage) => Loops ? DrawRate ?? stage.AmbientFrameRate : 0;

    private static int ReadDrawRate(YamlValue value, bool loops)
    {
        if (!loops)
            throw value.Error("only a loop is drawn at a rate of its own; this clip does not loop");
        var rate = value.AsNumber();
        return rate >= 1 && rate <= 60 && rate == MathF.Floor(rate)
            ? (int)rate
            : throw value.Error($"\"{value.AsText()}\" is not a whole number of frames a second from 1 to 60");
    }
}
