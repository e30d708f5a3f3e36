namespace Engine.Assets.Yaml;

/// <summary>
/// How large a YAML document may grow, as written and with its aliases, bases and styles worked in. Far above what any
/// layout, scene or score of the game needs, and low enough that building from it costs little time, memory or stack.
/// </summary>
internal static class YamlLimits
{
    public const int DeepestNesting = 128;
    public const long MostValues = 100_000;
}
