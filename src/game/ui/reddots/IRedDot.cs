namespace SharedLibary;

/// <summary>Listens to the count of a red-dot category.</summary>
public interface IRedDot
{
    void OnCount(string category, int count);
}
