/*
 * Lists by reflection the public instance members of a type that can be both read and written, and
 * remembers the list for each type. Find searches the list that AllOf returns.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Assets.Yaml;

/// <summary>A public property or field that content may set and that a clone copies.</summary>
internal sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, Member[]> ByOwner = [];

    /// <summary>
    /// The array is the cached one itself, shared by all callers, so it must not be altered.
    /// </summary>
    public static Member[] AllOf(Type owner) => ByOwner.GetOrAdd(owner, Collect);

    /// <summary>
    /// Case is ignored and the first match wins; Collect puts properties ahead of fields.
    /// </summary>
    public static Member? Find(Type owner, string name) =>
        Array.Find(AllOf(owner), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static Member[] Collect(Type owner) =>
        [
            .. from property in owner.GetProperties(Public)
            where property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
            where property.GetIndexParameters().Length == 0
            select new Member(property.Name, property.PropertyType, property.GetValue, property.SetValue),
            .. from field in owner.GetFields(Public)
            where !field.IsInitOnly
            select new Member(field.Name, field.FieldType, field.GetValue, field.SetValue),
        ];
}
