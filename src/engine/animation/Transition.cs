namespace Engine.Animation;

using Engine.Assets.Yaml;

/// <summary>A test of one parameter; bools and triggers count as 0 or 1.</summary>
internal readonly record struct Condition(string Parameter, int Value, bool Equal, bool IsTrigger);

/// <summary>A way from some states, or from any, to another.</summary>
internal sealed record Transition(
    AnimationState[] From,
    AnimationState To,
    Condition[] Conditions,
    bool AtEnd,
    float Blend
)
{
    // A trigger is used up, so it may restart its own state; any other condition would do so every frame.
    private readonly bool mayRestart = Conditions.Any(condition => condition.IsTrigger);

    public static Transition Read(YamlMap map, AnimationGraph graph)
    {
        map.AllowOnly("from", "to", "when", "atEnd", "blend");
        var when = map["when"];
        return new Transition(
            [.. (map["from"]?.AsItems() ?? []).Select(graph.StateNamed)],
            graph.StateNamed(map["to"] ?? throw map.Error("a transition needs \"to\"")),
            [.. when?.AsText().Split(" and ").Select(test => ReadCondition(test, when, graph)) ?? []],
            map["atEnd"]?.AsBool() ?? when is null,
            map["blend"]?.AsNumber() ?? 0
        );
    }

    /// <summary>Whether it goes from this state at all, whatever the parameters say.</summary>
    public bool Leaves(AnimationState state) =>
        From.Length == 0 ? state != To || mayRestart : Array.IndexOf(From, state) >= 0;

    /// <summary>Whether it is taken now, from a state that it <see cref="Leaves"/>.</summary>
    public bool Holds(bool hasEnded, Dictionary<string, int> parameters)
    {
        if (AtEnd && !hasEnded)
            return false;

        foreach (var condition in Conditions)
        {
            if (parameters.GetValueOrDefault(condition.Parameter) == condition.Value != condition.Equal)
                return false;
        }
        return true;
    }

    private static Condition ReadCondition(string test, YamlValue written, AnimationGraph graph)
    {
        var (parameter, value, equal) = test.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] => (name, 0, false),
            ["not", var name] => (name, 0, true),
            [var name, ("==" or "!=") and var sign, var digits] when int.TryParse(digits, out var number) => (
                name,
                number,
                sign == "=="
            ),
            _ => throw written.Error($"\"{test}\" is none of: name, not name, name == 1, name != 1"),
        };
        return graph.Parameters.TryGetValue(parameter, out var kind)
            ? new Condition(parameter, value, equal, kind == ParameterKind.Trigger)
            : throw written.Error($"there is no parameter \"{parameter}\"");
    }
}
