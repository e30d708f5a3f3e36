using System.Reflection;

namespace Engine.Assets.Yaml;

using Engine.Scene;

/// <summary>Makes a member's value for one instance of a template, given all the nodes of that instance.</summary>
internal delegate object? ValueSource(Node[] nodes);

/// <summary>One key of a content file, bound to the member that it sets.</summary>
/// <param name="Source">Makes the value for each instance; none where all instances share <paramref name="Shared"/>.</param>
internal sealed record MemberSetter(Member Member, ValueSource? Source, object? Shared, YamlValue Written)
{
    public void Apply(object target, Node[] nodes)
    {
        try
        {
            Member.Set(target, Source is null ? Shared : Source(nodes));
        }
        catch (TargetInvocationException error)
        {
            throw Written.Error($"{Written.AsText()}: {error.InnerException?.Message}");
        }
    }
}
