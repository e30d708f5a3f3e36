using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Storage;

/// <summary>The members of a record class that a stored text can set, found by name in any letter case.</summary>
internal sealed class RecordLayout
{
    private static readonly ConcurrentDictionary<Type, RecordLayout> Layouts = [];

    private readonly Dictionary<string, RecordMember> exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RecordMember> anyCase = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> readOnly = new(StringComparer.OrdinalIgnoreCase);

    private RecordLayout(Type type)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetMethod?.IsPublic != true)
                continue;
            if (property.SetMethod?.IsPublic == true)
                Add(new RecordMember(property, property.PropertyType, IsNullable(nullability.Create(property))));
            else
                readOnly.Add(property.Name);
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly)
                readOnly.Add(field.Name);
            else
                Add(new RecordMember(field, field.FieldType, IsNullable(nullability.Create(field))));
        }
    }

    public static RecordLayout Of(Type type) => Layouts.GetOrAdd(type, static type => new RecordLayout(type));

    /// <summary>The member of this name; one spelt exactly so wins over one that differs in letter case.</summary>
    public RecordMember? Find(string name) => exact.GetValueOrDefault(name) ?? anyCase.GetValueOrDefault(name);

    /// <summary>A member that is written but never read back, such as a count.</summary>
    public bool IsReadOnly(string name) => readOnly.Contains(name);

    private static bool IsNullable(NullabilityInfo info) => info.WriteState != NullabilityState.NotNull;

    private void Add(RecordMember member)
    {
        exact.TryAdd(member.Name, member);
        anyCase.TryAdd(member.Name, member);
    }
}
