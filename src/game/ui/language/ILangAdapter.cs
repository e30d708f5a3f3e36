namespace SharedLibary;

/// <summary>Answers the framework's requests for the game's texts.</summary>
public interface ILangAdapter
{
    string Get(string key, params object?[]? objs);
}
