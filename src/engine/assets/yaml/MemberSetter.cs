using System.Reflection;

namespace Engine.Assets.Yaml;

using Engine.Scene;

/// <summary>Makes a member's value for one instance of a template, given all the nodes of that instance.</summary>
internal delegate object? ValueSource(Node[] nodes);

/// <summary>One key of a content file, bound to the member that it sets.</summary>
internal sealed record MemberSetter(Member Member, ValueSource Source, YamlValue Written)
{
    public void Apply(object target, Node[] nodes)
    {
        try
        {
            Member.Set(target, Source(nodes));
        }
        catch (TargetInvocationException error)
        {
            throw Written.Error($"{Written.AsText()}: {error.InnerException?.Message}");
        }
    }
}
