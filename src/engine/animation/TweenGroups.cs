/*
 * Reads a YAML map into a list of clips, one per entry, from which a TweenGroupPlayer builds its
 * ClipPlayer and picks the group to play, by name or else the first.
 */
using System.Collections;

namespace Engine.Animation;

using Engine.Animation.Clips;
using Engine.Assets;
using Engine.Assets.Yaml;

/// <summary>The clips of a <see cref="TweenGroupPlayer"/>, in the order written.</summary>
public sealed class TweenGroups : IReadOnlyList<Clip>, IReadable<TweenGroups>
{
    public static readonly TweenGroups None = new([]);

    private readonly List<Clip> clips;

    private TweenGroups(List<Clip> clips) => this.clips = clips;

    public int Count => clips.Count;

    public Clip this[int index] => clips[index];

    /// <summary>
    /// The match is exact, case included; on null, Play does nothing and EndTime gives 0.
    /// </summary>
    public Clip? Find(string name) => clips.Find(clip => clip.Name == name);

    public IEnumerator<Clip> GetEnumerator() => clips.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static TweenGroups IReadable<TweenGroups>.Read(YamlValue value, ValueBinder binder) =>
        new([.. value.AsMap().Kept.Select(entry => ReadGroup(entry.Key.Text, entry.Value.AsMap(), binder))]);

    private static Clip ReadGroup(string name, YamlMap map, ValueBinder binder)
    {
        // A group takes the clip's keys alone, where a graph's state adds "next" and
        // "randomStart".
        map.AllowOnly(Clip.Keys);
        return new Clip(name, map, binder);
    }
}
