using System.Text.Json.Nodes;

namespace SharedLibary;

/// <summary>Keeps the handlers, for a game that has no server of its own.</summary>
public class DefaultNetWorkAdapter : INetWorkAdapter
{
    public Action<JsonNode?, bool>? OnParse { get; set; }

    public Action<string>? OnToast { get; set; }
}
