using System.Text.Json.Nodes;

namespace SharedLibary;

/// <summary>Receives the game's handlers for what the server answers.</summary>
public interface INetWorkAdapter
{
    Action<JsonNode?, bool>? OnParse { set; }

    Action<string>? OnToast { set; }
}
