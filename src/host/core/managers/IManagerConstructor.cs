/// <summary>Creates and registers the managers of one game module.</summary>
public interface IManagerConstructor
{
    void Init(string methodName, bool editor);
}
