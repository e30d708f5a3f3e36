namespace Varnholt;

/// <summary>A logic module, as the registry sees it.</summary>
public interface IMod
{
    eUpdateLevel UpdateLevel { get; }

    void Init();

    void Update(float deltTime);
}
