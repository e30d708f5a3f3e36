/// <summary>Captures the console's messages for whoever wants to show them.</summary>
public interface ILogAdapter
{
    void Init();

    void Clear();

    void SetAddLogInConsoleDelegate(Action<ConsoleLogData>? handler);
}
