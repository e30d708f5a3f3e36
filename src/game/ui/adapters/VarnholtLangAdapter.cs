namespace Varnholt;

/// <summary>Looks the framework's texts up in the game's language table.</summary>
public class VarnholtLangAdapter : ILangAdapter
{
    public string Get(string key, params object?[]? objs) => LanguageMod.Singleton.Get(key, objs);
}
