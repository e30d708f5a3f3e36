using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Reads a record from JSON member by member, nested records and list entries too, so that a value which cannot be
/// read costs only itself. A number written as a text, a whole number written with a fraction or an exponent and a
/// name in another letter case are read as what the player would call the same value.
/// </summary>
internal sealed class RecordReader
{
    private readonly List<string> damage = [];

    /// <summary>
    /// The record, or null when the text is not a JSON object or no member of the record's own could be read from it:
    /// such a record holds nothing of the player's, and a copy elsewhere may still hold it all.
    /// </summary>
    public static Salvaged<T>? Read<T>(string text)
        where T : class
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            var reader = new RecordReader();
            var (record, read) = reader.ReadObject(typeof(T), root, path: "");
            return read == 0 ? null : new Salvaged<T>((T)record, reader.damage);
        }
    }

    // A text may hold half of a character pair (an escaped lone surrogate), which has no string of its own.
    private static string? TextOf(JsonElement json)
    {
        try
        {
            return json.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Describe(JsonProperty property)
    {
        var text = property.ToString();
        return text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "…");
    }

    /// <summary>The record, and how many of its members were read from the text.</summary>
    private (object Record, int Read) ReadObject(Type type, JsonElement json, string path)
    {
        var read = 0;
        var layout = RecordLayout.Of(type);
        var record = Activator.CreateInstance(type)!;
        HashSet<string> seen = [];
        foreach (var property in json.EnumerateObject())
        {
            var name = NameOf(property);
            var member = name is null ? null : layout.Find(name);
            if (member is null)
            {
                if (name is null || !layout.IsReadOnly(name))
                    damage.Add($"{path}{name ?? Describe(property)} is no member of the record");
                continue;
            }

            var memberPath = path + member.Name;
            if (!seen.Add(member.Name))
                damage.Add($"{memberPath} is given twice, and the last is kept");
            if (TryRead(member.Type, member.AcceptsNull, property.Value, memberPath, out var value))
            {
                member.Set(record, value);
                read++;
            }
            else
                damage.Add($"{memberPath}: {Describe(property.Value)} cannot be read");
        }
        return (record, read);
    }

    private bool TryRead(Type type, bool acceptsNull, JsonElement json, string path, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Null)
            return acceptsNull;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(int) && TryReadInteger(json, int.MinValue, int.MaxValue, out var integer))
            value = (int)integer;
        else if (type == typeof(long) && TryReadInteger(json, long.MinValue, long.MaxValue, out integer))
            value = integer;
        else if (type == typeof(bool) && TryReadSwitch(json, out var on))
            value = on;
        else if (type == typeof(double) && TryReadNumber(json, out var number))
            value = number;
        else if (type == typeof(float) && TryReadNumber(json, out number) && float.IsFinite((float)number))
            value = (float)number;
        else if (type == typeof(string) && json.ValueKind == JsonValueKind.Number)
            value = json.GetRawText();
        else if (type == typeof(string) && json.ValueKind == JsonValueKind.String && TextOf(json) is { } text)
            value = text;
        else if (type.IsArray && json.ValueKind == JsonValueKind.Array)
            value = ReadArray(type.GetElementType()!, json, path);
        else if (IsList(type) && json.ValueKind == JsonValueKind.Array)
            value = ReadList(type, json, path);
        else if (IsRecord(type) && json.ValueKind == JsonValueKind.Object)
            value = ReadObject(type, json, path + ".").Record;
        else
            return false;
        return true;
    }

    // An entry keeps its place, because the place of an entry in an array says what it is for.
    private Array ReadArray(Type entryType, JsonElement json, string path)
    {
        var array = Array.CreateInstance(entryType, json.GetArrayLength());
        var index = 0;
        foreach (var entry in json.EnumerateArray())
        {
            if (TryRead(entryType, acceptsNull: false, entry, $"{path}[{index}]", out var value))
                array.SetValue(value, index);
            else
                damage.Add($"{path}[{index}]: {Describe(entry)} cannot be read");
            index++;
        }
        return array;
    }

    private IList ReadList(Type listType, JsonElement json, string path)
    {
        var entryType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        var index = 0;
        foreach (var entry in json.EnumerateArray())
        {
            if (TryRead(entryType, acceptsNull: false, entry, $"{path}[{index}]", out var value))
                list.Add(value);
            else
                damage.Add($"{path}[{index}]: {Describe(entry)} cannot be read, and is left out");
            index++;
        }
        return list;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) is not null;

    // Decimal holds every 64-bit whole number exactly, and 1e400 is refused instead of becoming infinity.
    private static bool TryReadInteger(JsonElement json, long lowest, long highest, out long value)
    {
        value = 0;
        decimal number;
        if (json.ValueKind == JsonValueKind.Number)
        {
            if (!json.TryGetDecimal(out number))
                return false;
        }
        else if (
            json.ValueKind != JsonValueKind.String
            || !decimal.TryParse(TextOf(json), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
        )
        {
            return false;
        }

        if (number != decimal.Truncate(number) || number < lowest || number > highest)
            return false;
        value = (long)number;
        return true;
    }

    private static bool TryReadNumber(JsonElement json, out double value)
    {
        value = 0;
        var read = json.ValueKind switch
        {
            JsonValueKind.Number => json.TryGetDouble(out value),
            JsonValueKind.String => double.TryParse(
                TextOf(json),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out value
            ),
            _ => false,
        };
        return read && double.IsFinite(value);
    }

    private static bool TryReadSwitch(JsonElement json, out bool on)
    {
        on = json.ValueKind == JsonValueKind.True;
        return json.ValueKind is JsonValueKind.True or JsonValueKind.False
            || (json.ValueKind == JsonValueKind.String && bool.TryParse(TextOf(json), out on));
    }

    // Enough of the value to recognise it in the kept copy, however long it is.
    private static string Describe(JsonElement json)
    {
        const int Longest = 40;
        var text = json.GetRawText();
        return text.Length <= Longest ? text : string.Concat(text.AsSpan(0, Longest), "…");
    }
}
