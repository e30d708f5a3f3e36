/// <summary>A process-wide service that the <see cref="ManagerCenter"/> keeps.</summary>
public interface IManager
{
    void UnInit();
}
