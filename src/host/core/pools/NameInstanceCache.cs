using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>
/// Values found before by name, kept by the name's own instance in a few slots, in front of a map whose entries are
/// never taken out. The same few names are asked for over and over, each as one instance that its class keeps, and
/// comparing that instance costs less than reading the name's characters for the map; a name that is equal but another
/// instance only misses the slot and goes to the map.
/// </summary>
public sealed class NameInstanceCache<T>
    where T : class
{
    private const int Slots = 32;

    private readonly string?[] mNames = new string?[Slots];
    private readonly T?[] mValues = new T?[Slots];

    public bool TryGet(string name, [NotNullWhen(true)] out T? value)
    {
        var slot = SlotOf(name);
        if (ReferenceEquals(mNames[slot], name))
        {
            value = mValues[slot]!;
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>Keeps the value that the map holds under that name, in place of what the slot held.</summary>
    public void Keep(string name, T value)
    {
        var slot = SlotOf(name);
        (mNames[slot], mValues[slot]) = (name, value);
    }

    private static int SlotOf(string name) => RuntimeHelpers.GetHashCode(name) & (Slots - 1);
}
