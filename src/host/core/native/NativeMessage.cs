/*
 * Builds the JSON text of a message from a name and optional text pairs, and holds the keys and
 * names used in it.
 */
using System.Text.Json.Nodes;

/// <summary>
/// The messages between the game and a native host application: compact JSON whose values are all text.
/// </summary>
public static class NativeMessage
{
    public const string NameKey = "funName";
    public const string ParametersKey = "params";

    public const string VisibleChange = "OnVisibleChange";
    public const string ApplicationPause = "OnApplicationPause";
    public const string ApplicationQuit = "OnApplicationQuit";
    public const string BackToNative = "backToNative";

    /// <summary>
    /// ClientMessageDisPatcher fills this one with "1" or "0", but the pause parameter with "True"
    /// or "False".
    /// </summary>
    public const string IsVisibleParameter = "isVisible";
    public const string IsPausedParameter = "bPause";

    /// <summary>
    /// Without parameters the params key is left out, while an empty sequence still writes an empty
    /// object. One pair gives {"funName":"OnVisibleChange","params":{"isVisible":"1"}}.
    /// </summary>
    public static string Write(string name, IEnumerable<KeyValuePair<string, string>>? parameters = null)
    {
        var message = new JsonObject { [NameKey] = name };
        if (parameters is not null)
            message[ParametersKey] = new JsonObject(
                parameters.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value))
            );
        return JsonMapper.ToJson(message);
    }
}
