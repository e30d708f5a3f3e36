/*
 * Reads one track of a clip from a YAML entry whose key names a node and a property and whose
 * value holds the keyframes. The constructor splits the key first, because ReadPose looks at
 * Property to decide how the value of a key is read.
 */
namespace Engine.Animation.Clips;

using Engine.Assets;
using Engine.Assets.Sprites;
using Engine.Assets.Yaml;
using Engine.Curves;
using Engine.Primitives;
using Engine.Tweens;

/// <summary>What a track can change.</summary>
internal enum AnimatedProperty
{
    Position,
    Offset,
    Scale,
    Rotation,
    Size,
    Alpha,
    Color,
    Sprite,
    Active,
}

/// <summary>The keyframes of one property of one node, which its clip plays from its <see cref="ClipKeys"/>.</summary>
internal sealed class Track
{
    public Track(YamlEntry entry, Ease ease, ValueBinder binder)
    {
        Written = entry.Key;
        // The last dot splits the key: "Body/Arm.Alpha" gives the path "Body/Arm" and Alpha.
        // Without a dot the index is -1, so Path is empty and the whole key is the property.
        var dot = Written.Text.LastIndexOf('.');
        Path = Written.Text[..Math.Max(dot, 0)];
        Property = Written.Part(Written.Text[(dot + 1)..]).AsEnum<AnimatedProperty>();
        Points = Keyframes<Pose>.Read(entry.Value, key => ReadPose(key, binder), ease);
    }

    public YamlScalar Written { get; }
    public string Path { get; }
    public AnimatedProperty Property { get; }

    /// <summary>The keys in the order of their times.</summary>
    public (float Time, Ease Ease, Pose Value)[] Points { get; }

    /// <summary>
    /// Relies on the points being in order of time and on there being at least one.
    /// </summary>
    public float EndTime => Points[^1].Time;
    public bool IsGradual => Property is not (AnimatedProperty.Sprite or AnimatedProperty.Active);

    private Pose ReadPose(YamlValue value, ValueBinder binder) =>
        Property switch
        {
            AnimatedProperty.Rotation or AnimatedProperty.Alpha => Pose.Of(value.AsNumber()),
            AnimatedProperty.Color => Pose.Of(binder.Read<Color>(value)),
            AnimatedProperty.Sprite => Pose.Of(binder.Read<Sprite>(value)),
            AnimatedProperty.Active => Pose.Of(value.AsBool()),
            _ => Pose.Of(value.AsPair()),
        };
}
