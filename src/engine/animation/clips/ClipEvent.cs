/*
 * Splits an event's text into a method name and at most one argument, then calls that method by
 * reflection on each component that has it, each call under its own guard.
 */
using System.Globalization;
using System.Reflection;

namespace Engine.Animation.Clips;

using Engine.Assets.Yaml;
using Engine.Runtime;
using Engine.Scene;

/// <summary>A call, at a time of a clip, to a public method of the components on the animated node.</summary>
internal sealed class ClipEvent(float time, YamlValue written)
{
    /// <summary>
    /// Cut at the first space only: "Say well done" gives the method Say and the single argument
    /// "well done".
    /// </summary>
    private readonly string[] words = written.AsText().Split(' ', 2);

    public float Time => time;

    public void Raise(Node node)
    {
        var taken = false;
        // Loops over a copy, as a called method may add or remove components.
        foreach (var component in node.Components.ToArray())
        {
            if (component.GetType().GetMethod(words[0], BindingFlags.Public | BindingFlags.Instance) is not { } method)
                continue;
            taken = true;
            Faults.Guard(() => Call(component, method));
        }
        if (!taken)
            Faults.Stop(written.Error($"no component of '{node.Path}' has a method {words[0]}"));
    }

    private void Call(Component component, MethodInfo method)
    {
        // Zip stops at the shorter side, so a method without parameters ignores the argument.
        var arguments = method
            .GetParameters()
            .Zip(
                words.Skip(1),
                (slot, word) => Convert.ChangeType(word, slot.ParameterType, CultureInfo.InvariantCulture)
            );
        method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, [.. arguments], null);
    }
}
