namespace Engine.Runtime;

/// <summary>Where every random source gets its seed, so that one number replays a whole run.</summary>
public static class Seeds
{
    private static Random source = new(Environment.TickCount);

    public static void StartFrom(int seed) => source = new Random(seed);

    public static int Next() => source.Next();
}
