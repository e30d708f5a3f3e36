using System.Text.Encodings.Web;
using System.Text.Json;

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
}
