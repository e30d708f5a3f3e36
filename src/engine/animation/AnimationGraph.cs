namespace Engine.Animation;

using Engine.Animation.Clips;
using Engine.Assets;
using Engine.Assets.Yaml;

/// <summary>The kinds of an animator's parameters.</summary>
internal enum ParameterKind
{
    Int,
    Bool,
    Trigger,
}

/// <summary>A clip as a state of an animator.</summary>
internal sealed record AnimationState(Clip Clip, bool RandomStart);

/// <summary>The states, parameters and transitions that any number of animators can run on.</summary>
public sealed class AnimationGraph : SettingsAsset, IReadable<AnimationGraph>
{
    private readonly Dictionary<AnimationState, Transition[]> waysOut = new(ReferenceEqualityComparer.Instance);

    private AnimationGraph(YamlMap map, ValueBinder binder)
    {
        map.AllowOnly("parameters", "states", "transitions");
        Parameters = map.Section("parameters")
            .ToDictionary(entry => entry.Key.Text, entry => entry.Value.AsEnum<ParameterKind>());
        States = [.. map.Section("states").Select(entry => ReadState(entry.Key.Text, entry.Value.AsMap(), binder))];
        if (States.Length == 0)
            throw map.Error("an animation graph needs a state");

        Transitions =
        [
            .. (map["transitions"]?.AsItems() ?? []).Select(item => Transition.Read(item.AsMap(), this)),
            .. from entry in map.Section("states")
            let next = entry.Value.AsMap()["next"]
            where next is not null
            select new Transition([StateNamed(entry.Key)], StateNamed(next), [], AtEnd: true, Blend: 0),
        ];
        // Every animator asks every frame; the ways out of its state are sorted out once, in the graph's order.
        foreach (var state in States)
            waysOut[state] = FindWaysOut(state);
    }

    internal Dictionary<string, ParameterKind> Parameters { get; }
    internal AnimationState[] States { get; }
    internal Transition[] Transitions { get; }

    static AnimationGraph IReadable<AnimationGraph>.Read(YamlValue value, ValueBinder binder) =>
        new(value.AsMap(), binder);

    /// <summary>
    /// The transitions that may leave a state, in the order in which they are tried; also for a state of another
    /// graph, which an animator given a new graph may still be in.
    /// </summary>
    internal Transition[] WaysOut(AnimationState state) =>
        waysOut.TryGetValue(state, out var ways) ? ways : FindWaysOut(state);

    internal AnimationState? Find(string name) => Array.Find(States, state => state.Clip.Name == name);

    internal AnimationState StateNamed(YamlValue name) =>
        Find(name.AsText()) ?? throw name.Error($"there is no state \"{name.AsText()}\"");

    // Apart, as a lambda that captures the state would be made on every call of a method that holds it.
    private Transition[] FindWaysOut(AnimationState state) =>
        Array.FindAll(Transitions, transition => transition.Leaves(state));

    private static AnimationState ReadState(string name, YamlMap map, ValueBinder binder)
    {
        map.AllowOnly([.. Clip.Keys, "next", "randomStart"]);
        return new AnimationState(new Clip(name, map, binder), map["randomStart"]?.AsBool() ?? false);
    }
}
