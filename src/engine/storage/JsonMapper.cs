using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Storage;

/// <summary>
/// Objects to compact JSON and back: readable properties, then fields, in declared order, nulls included. Reading
/// ignores unknown and read-only members and keeps the constructor's defaults for absent ones.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new RecordContracts(),
    };

    public static string ToJson(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads an object; an empty text gives null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static T? FromJson<T>(string? text)
        where T : class => string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>
    /// Reads a stored record member by member: a member that cannot be read keeps its constructor default, a list
    /// entry that cannot be read is left out, and each is named in the damage. Null when the text is not an object or
    /// not one member of the record could be read from it.
    /// </summary>
    public static Salvaged<T>? Salvage<T>(string text)
        where T : class => RecordReader.Read<T>(text);

    /// <summary>
    /// The serializer's own contracts, read from each type's members, but none for the core library's interfaces of
    /// plain values: comparing, parsing, formatting and arithmetic. Before it writes a value held as an object, the
    /// serializer asks for a contract of each base type and interface of the value's type, to find one that says how
    /// its kinds are told apart; a number has some thirty such interfaces, and each contract made for one holds half a
    /// dozen converter and metadata types of its own for the rest of the session. None of them says anything of kinds,
    /// so the value is written as before; and no record holds a member of these types. One that did could not be written
    /// or read at all, not even as the empty object it would have been: the serializer keeps the missing contract for
    /// the type whoever asked first, so a member, a list entry or a dictionary value declared as such an interface
    /// fails with <see cref="NotSupportedException"/> whatever was written before it.
    /// </summary>
    private sealed class RecordContracts : IJsonTypeInfoResolver
    {
        private readonly DefaultJsonTypeInfoResolver members = new();

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
            IsPlainValueInterface(type) ? null : members.GetTypeInfo(type, options);

        private static bool IsPlainValueInterface(Type type) =>
            type.IsInterface
            && type.Assembly == typeof(object).Assembly
            && type.Namespace is "System" or "System.Numerics";
    }
}
