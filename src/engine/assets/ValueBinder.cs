/*
 * Turns YAML values into objects of a requested type in two steps. Binding checks the value
 * against the type, throws a ContentException where it does not fit, and yields a ValueSource;
 * running that source with an instance's nodes gives the value itself. IsShared sends values that
 * need no node and can be reused to ReadShared, while BindEach handles references, collections and
 * objects, and comes back to Bind for what they contain. Settings assets are bound and made in one
 * go, with an empty node array.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Engine.Assets;

using Engine.Assets.Templates;
using Engine.Assets.Yaml;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;

/// <summary>
/// Checks YAML values against the types that they are to fill, and turns them into sources of such values.
/// </summary>
/// <param name="store">Where named assets and colours come from.</param>
/// <param name="owner">The node from which child paths start; none outside a template.</param>
internal sealed class ValueBinder(AssetStore store, NodePlan? owner = null)
{
    /// <summary>
    /// The source runs with an empty node array, so T has to be a type that needs no node, such as
    /// Color. An empty value gives null where T is a class other than string.
    /// </summary>
    public T Read<T>(YamlValue value) => (T)Bind(typeof(T), value)([])!;

    /// <summary>
    /// The query is spread into an array, so the keys are checked now and not when an instance is
    /// made. The first unknown key or faulty value ends the binding.
    /// </summary>
    public MemberSetter[] BindMembers(Type type, YamlMap map) =>
        [
            .. from entry in map.Entries
            let member = Member.Find(type, entry.Key.Text) ?? throw UnknownMember(type, entry.Key)
            select BindValueOf(entry.Key, member, entry.Value),
        ];

    /// <summary>Binds the value of a key; a fault in it names the key, as the modder wrote it.</summary>
    private MemberSetter BindValueOf(YamlScalar key, Member member, YamlValue value)
    {
        try
        {
            // A value that every instance shares is kept as it is, without a source to make it: most members are such.
            return IsShared(member.Type, value, out var shared)
                ? new MemberSetter(member, null, shared, key)
                : new MemberSetter(member, BindEach(member.Type, value), null, key);
        }
        catch (ContentException fault)
        {
            throw fault.OfKey(key.Text);
        }
    }

    public SettingsAsset ReadSettings(YamlMap map, Type expected)
    {
        var type = expected;
        // A written type replaces the expected one but has to be a concrete type assignable to it.
        // Without "type" the expected class itself is made, which fails if it is abstract.
        if (map["type"] is { } name)
            type = ContentTypes.Find<SettingsAsset>(name.AsText()) ?? throw name.Error($"unknown type {name.AsText()}");
        if (type.IsAbstract || !type.IsAssignableTo(expected))
            throw map.Error($"expected a {expected.Name}");

        // The key "type" has done its work by now, and BindMembers would look it up as a member.
        var members = map.Without("type");
        return (SettingsAsset)(IsReadable(type) ? ReadOwnForm(type, members) : BindObject(type, members)([]))!;
    }

    private ValueSource Bind(Type type, YamlValue value)
    {
        if (!IsShared(type, value, out var shared))
            return BindEach(type, value);
        // The same object is handed to each caller of the source, whatever its nodes.
        return shared is null ? _ => null : _ => shared;
    }

    /// <summary>Whether every instance gets the same value, and which: none for an empty value.</summary>
    private bool IsShared(Type type, YamlValue value, out object? shared)
    {
        shared = null;
        // An empty value means null for an int? or a list, and the result is true with nothing in
        // shared. An int or a string cannot take that way and goes on to ReadShared.
        if (value.IsEmpty && type != typeof(string) && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
            return true;
        // Here null means that the type cannot be shared, unlike the null above, so a reader added
        // to ReadShared must not return null for a value it has accepted.
        shared = ReadShared(Nullable.GetUnderlyingType(type) ?? type, value);
        return shared is not null;
    }

    /// <summary>Binds a value that each instance makes anew, or that names a node or component of its own.</summary>
    private ValueSource BindEach(Type type, YamlValue value)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(Node)) || type.IsAssignableTo(typeof(Component)))
            return BindReference(type, value);
        // Strings are enumerable too, but ReadShared has taken them before this point. Two generic
        // arguments mark a dictionary, as in Dictionary<string, int>; anything else enumerable is
        // built as a list.
        if (type.IsAssignableTo(typeof(IEnumerable)))
            return type.GenericTypeArguments.Length == 2 ? BindDictionary(type, value.AsMap()) : BindList(type, value);
        return value is YamlMap map ? BindObject(type, map) : BindConstructor(type, value);
    }

    /// <summary>Reads what all instances can share; null for any other type.</summary>
    private object? ReadShared(Type type, YamlValue value) =>
        type switch
        {
            _ when type == typeof(string) => value.AsText(),
            _ when type == typeof(Color) => ReadColor(value),
            _ when type == typeof(Vector2) => value.AsPair(),
            _ when type == typeof(Vector3) && value is YamlScalar => new Vector3(value.AsNumber()),
            _ when type == typeof(Vector4) && value is YamlScalar => new Vector4(value.AsNumber()),
            _ when type == typeof(Insets) => value.AsInsets(),
            _ when type.IsAssignableTo(typeof(Asset)) => ReadAsset(type, value),
            _ when IsReadable(type) => ReadOwnForm(type, value),
            { IsEnum: true } => value.AsEnum(type),
            { IsPrimitive: true } => ReadPrimitive(type, value),
            _ => null,
        };

    private Color ReadColor(YamlValue value)
    {
        // What follows the first space is the alpha: "white 0.5" splits into "white" and "0.5",
        // and the colour found for the first word then gets the alpha 0.5.
        var words = value.AsText().Split(' ', 2);
        if (!Color.TryParse(words[0], out var color))
            color = ReadNamedColor(words[0], value);
        return words is [_, var alpha] ? color.WithAlpha(((YamlScalar)value).Part(alpha).AsNumber()) : color;
    }

    /// <summary>
    /// Colours from the style sheets come before the three built-in names, so a sheet can redefine
    /// "white". A defined colour is parsed but not looked up again, so it cannot name another, and
    /// the error then points at the definition.
    /// </summary>
    private Color ReadNamedColor(string name, YamlValue reference) =>
        (store.FindColor(name), name) switch
        {
            ({ } defined, _) when Color.TryParse(defined.AsText(), out var color) => color,
            ({ } defined, _) => throw defined.Error("expected \"#rrggbb\" or \"#rrggbbaa\", in quotes"),
            (_, "white") => Color.White,
            (_, "black") => Color.Black,
            (_, "clear") => Color.Clear,
            _ => throw reference.Error($"unknown colour \"{name}\" (a \"#rrggbb\" needs its quotes)"),
        };

    private Asset ReadAsset(Type type, YamlValue value)
    {
        // A map writes the settings in place and makes an object of its own; any other value names
        // a file in the store.
        if (value is YamlMap map && type.IsAssignableTo(typeof(SettingsAsset)))
            return ReadSettings(map, type);

        var asset = AssetKinds.StandIns.TryGetValue(type, out var standIn)
            ? ReadOrStandIn(value, standIn)
            : store.AssetAt(value);
        return type.IsInstanceOfType(asset) ? asset : throw value.Error($"\"{value.AsText()}\" is not a {type.Name}");
    }

    /// <summary>A picture or a sound; one that is missing or faulty is logged, and stood in for, and the game goes on.</summary>
    private Asset ReadOrStandIn(YamlValue value, Func<Asset> standIn)
    {
        try
        {
            return store.AssetAt(value);
        }
        catch (ContentException fault)
        {
            EngineLog.ContentError(fault);
            return standIn();
        }
    }

    private static object ReadPrimitive(Type type, YamlValue value)
    {
        try
        {
            // The invariant culture reads "1.5" alike under any regional setting. For an int, that
            // text raises a FormatException and is reported as not being a whole number.
            return Convert.ChangeType(value.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw value.Error($"\"{value.AsText()}\" is not {Expected(type)}");
        }
    }

    private static string Expected(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            TypeCode.Boolean => "true or false",
            TypeCode.Char => "a single character",
            _ => "a whole number",
        };

    private static bool IsReadable(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IReadable<>));

    /// <summary>
    /// Calls the static reader through the interface map, which requires the type to implement
    /// IReadable of itself and the reader to be that interface's first method. Exceptions are left
    /// unwrapped so that a ContentException still reaches the catch in BindValueOf.
    /// </summary>
    private object ReadOwnForm(Type type, YamlValue value) =>
        type.GetInterfaceMap(typeof(IReadable<>).MakeGenericType(type))
            .TargetMethods[0]
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value, this], null)!;

    private ValueSource BindReference(Type type, YamlValue value)
    {
        var path = value.AsText();
        // The path is resolved once, against the plan. The source keeps only the index, so each
        // instance gets its own node, provided its array is in the order of the plan's indices.
        var target = owner?.Find(path) ?? throw value.Error($"there is no node at \"{path}\"");
        if (type.IsAssignableTo(typeof(Node)))
            return type == typeof(Node) || target.IsInterface
                ? nodes => nodes[target.Index]
                : throw value.Error($"\"{path}\" is not an interface node");

        return target.Has(type)
            ? nodes => nodes[target.Index].Get(type)
            : throw value.Error($"\"{path}\" has no {type.Name}");
    }

    private ValueSource BindList(Type type, YamlValue value)
    {
        // An array such as int[] has an element type; List<int> has none and gives its first
        // generic argument.
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = value.AsItems().Select(item => Bind(itemType, item)).ToArray();
        return nodes =>
        {
            var array = Array.CreateInstance(itemType, items.Length);
            for (var index = 0; index < items.Length; index++)
                array.SetValue(items[index](nodes), index);
            // The new array itself serves a member declared as an array or as an interface that
            // arrays implement. Any other type, such as List<int>, is constructed from it.
            return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array]);
        };
    }

    private ValueSource BindDictionary(Type type, YamlMap map)
    {
        var types = type.GenericTypeArguments;
        var concrete = typeof(Dictionary<,>).MakeGenericType(types);
        var entries = map.Kept.Select(entry => (Bind(types[0], entry.Key), Bind(types[1], entry.Value))).ToArray();
        return nodes =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(concrete)!;
            // Setting through the indexer lets the later of two equal keys win, where Add would
            // throw.
            foreach (var (key, value) in entries)
                dictionary[key(nodes)!] = value(nodes);
            return dictionary;
        };
    }

    private ValueSource BindObject(Type type, YamlMap map)
    {
        // A struct can be created without a declared constructor, but a class needs a public one
        // without parameters.
        if (!type.IsValueType && type.GetConstructor([]) is null)
            throw map.Error($"a {type.Name} is written as a list of its constructor's arguments");

        // Bound once, outside the source, so faults show before any instance exists. Members that
        // the map leaves out keep what the constructor gave them.
        var setters = BindMembers(type, map);
        return nodes =>
        {
            var instance = Activator.CreateInstance(type)!;
            foreach (var setter in setters)
                setter.Apply(instance, nodes);
            return instance;
        };
    }

    private ValueSource BindConstructor(Type type, YamlValue value)
    {
        var items = value.AsItems();
        // The number of values alone picks the constructor, and the first match wins. The types
        // are checked only afterwards, as each item is bound to its parameter.
        var constructor =
            Array.Find(type.GetConstructors(), candidate => Takes(candidate, items.Count))
            ?? throw value.Error($"a {type.Name} cannot be made from {items.Count} values");
        var arguments = items
            .Zip(constructor.GetParameters(), (item, slot) => Bind(slot.ParameterType, item))
            .ToArray();
        return nodes => constructor.Invoke(Array.ConvertAll(arguments, argument => argument(nodes)));
    }

    /// <summary>
    /// Spans and other by-ref-like parameters are ruled out because they cannot be boxed into the
    /// argument array that Invoke takes.
    /// </summary>
    private static bool Takes(ConstructorInfo constructor, int count) =>
        constructor.GetParameters() is var slots
        && slots.Length == count
        && !slots.Any(slot => slot.ParameterType.IsByRefLike);

    private static ContentException UnknownMember(Type type, YamlScalar key)
    {
        var known = string.Join(", ", Member.AllOf(type).Select(member => member.Name));
        return key.Error($"{type.Name} has no \"{key.Text}\"; it has {known}");
    }
}
