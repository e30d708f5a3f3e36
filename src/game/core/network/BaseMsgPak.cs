using System.Text.Json.Nodes;

namespace SharedLibary;

/// <summary>What all server messages share: who reads an answer, and who shows a complaint.</summary>
public abstract class BaseMsgPak
{
    public static void Init(Action<JsonNode?, bool>? parseCallback, Action<string>? toastCallback)
    {
        HttpManager.Singleton.parseCallback = parseCallback;
        HttpManager.Singleton.toastCallback = toastCallback;
    }
}
