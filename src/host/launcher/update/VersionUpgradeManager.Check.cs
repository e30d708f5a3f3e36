using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

public sealed partial class VersionUpgradeManager
{
    private const string mUpdateInterfaceName = "/tarnel/version/check";

    // The server tells kinds of client apart by these. The application's own version travels in the body.
    private const string Query = "?version=2.2.0&platform=varnholt&system=android";

    // The answer is logged whole, and its notes are laid out whole.
    private const int LongestAnswer = 64 << 10;

    /// <summary>Sends the version check.</summary>
    /// <param name="onChecked">Gets true when the server offers any update; false too when the check fails.</param>
    public void ReqUpdateInfo(Action<bool>? onChecked)
    {
        var config = GameConfig.Singleton!;
        var url = config.ApiURL + mUpdateInterfaceName + Query;
        LogUtils.Log(url);

        var request = NetWorkManager.CreateMessage(HttpVerb.Post, url, OnAnswer, () => onChecked?.Invoke(false));
        request.SetHeader("Content-Type", "application/json");
        request.Body = Encoding.UTF8.GetBytes(JsonMapper.ToJson(DescribeClient(config)));
        request.LongestAnswer = LongestAnswer;
        request.Send();

        void OnAnswer(string answer)
        {
            var hasOffers = TakeOffers(answer);
            onChecked?.Invoke(hasOffers);
        }
    }

    private static JsonObject DescribeClient(GameConfig config)
    {
        var client = new JsonObject();
        if (LastAccount() is { } account)
            client["mobile"] = account;
        client["platform"] = 1;
        client["device"] = Application.Device.Model;
        client["version"] = config.Version;
        if (config.GetModel() == GameModel.Native)
            client["category"] = 2;
        return client;
    }

    private static string? LastAccount() =>
        StoredText("Pellwick.SystemPrefs", "lastUserId") is { } userId
            ? StoredText("Pellwick.UserPrefs" + userId, "account")
            : null;

    /// <summary>A text member of a record in the preference store; null when it is empty or cannot be had.</summary>
    private static string? StoredText(string key, string member)
    {
        try
        {
            var value = JsonMapper.FromJson<JsonObject>(Preferences.GetText(key))?[member] as JsonValue;
            return value is not null && value.TryGetValue(out string? text) && text.Length > 0 ? text : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool TakeOffers(string answer)
    {
        if (answer.Length == 0)
            return false;

        LogUtils.Log(answer);
        try
        {
            if (JsonMapper.FromJson<UpdateDatas>(answer)?.data is not { Count: > 0 } offers)
                return false;
            SetUpdateInfo(offers);
            return true;
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
            return false;
        }
    }
}
