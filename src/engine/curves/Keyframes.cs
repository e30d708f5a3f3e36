namespace Engine.Curves;

using Engine.Assets.Yaml;
using Engine.Tweens;

/// <summary>Values at points in time, and the way from each to the next.</summary>
internal sealed class Keyframes<T>
{
    private readonly (float Time, Ease Ease, T Value)[] keys;
    private readonly Func<T, T, float, T> blend;

    /// <summary>Reads "{ time [easing]: value, ... }", or a lone value that holds from the start.</summary>
    public Keyframes(YamlValue written, Func<YamlValue, T> read, Func<T, T, float, T> blend, Ease ease = Ease.Linear) =>
        (keys, this.blend) = (Read(written, read, ease), blend);

    public float EndTime => keys[^1].Time;
    public IEnumerable<T> Values => keys.Select(key => key.Value);

    public T At(float time) => At(time, keys[0].Value);

    /// <summary>The keys written as for <see cref="Keyframes{T}"/>, in the order of their times.</summary>
    public static (float Time, Ease Ease, T Value)[] Read(YamlValue written, Func<YamlValue, T> read, Ease ease)
    {
        (float Time, Ease Ease, T Value)[] keys = written is YamlMap map
            ? [.. map.Entries.Select(entry => ReadKey(entry.Key, ease, read(entry.Value))).OrderBy(key => key.Time)]
            : [(0, ease, read(written))];
        return keys.Length > 0 ? keys : throw written.Error("there are no keys");
    }

    /// <param name="time">When.</param>
    /// <param name="start">The value at time 0, for keyframes that begin later.</param>
    public T At(float time, T start)
    {
        // By reference, as every animated property of every running animator reads its keys each frame.
        var (fromTime, from) = (0f, start);
        for (var index = 0; index < keys.Length; index++)
        {
            ref readonly var key = ref keys[index];
            if (time < key.Time)
                return blend(from, key.Value, key.Ease.Evaluate((time - fromTime) / (key.Time - fromTime)));
            (fromTime, from) = (key.Time, key.Value);
        }
        return from;
    }

    private static (float Time, Ease Ease, T Value) ReadKey(YamlScalar key, Ease ease, T value) =>
        key.Text.Split(' ', 2) is [var time, var easing]
            ? (key.Part(time).AsNumber(), key.Part(easing).AsEnum<Ease>(), value)
            : (key.AsNumber(), ease, value);
}
