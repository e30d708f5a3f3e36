namespace SharedLibary;

/// <summary>Gives the toast its texts, through the installed language adapter.</summary>
public class TextConfig : TSingleton<TextConfig>
{
    private ILangAdapter? mAdapter;

    public static string? Get(string key) => Singleton.mAdapter?.Get(key);

    public static string? Format(string key, params object?[]? param)
    {
        var text = Get(key);
        return text is null || param is null ? text : string.Format(text, param);
    }

    public void SetAdapter(ILangAdapter? adapter) => mAdapter = adapter;
}
