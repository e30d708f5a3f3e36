namespace SharedLibary;

/// <summary>A message for the player, given as a text or as a language key.</summary>
public class ToastData
{
    public ToastData() { }

    public ToastData(string text) => Init(text);

    /// <summary>The language key, when the message was made from one.</summary>
    public string Id { get; private set; } = "";
    public string Text { get; set; } = "";

    public void Init(string text) => Text = text;

    public virtual void InitWith(string key, params object?[]? values)
    {
        Id = key;
        Text = TextConfig.Format(key, values) is { Length: > 0 } text ? text : ErrorMsg(key, values);
    }

    /// <summary>What is shown for a key that has no text, so that the gap is noticed.</summary>
    public static string ErrorMsg(string key, params object?[]? values) =>
        $"key = {key}," + string.Concat((values ?? []).Select((value, index) => $"values[{index}] = {value},"));
}
