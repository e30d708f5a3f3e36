/// <summary>Hands every console message, with its stack trace, to one handler.</summary>
public sealed class DefaultLogAdapter : ILogAdapter
{
    private Action<ConsoleLogData>? mAddLogInConsoleDelegate_;

    public void Init() => EngineLog.Message += OnMessage;

    public void Clear() => EngineLog.Message -= OnMessage;

    public void SetAddLogInConsoleDelegate(Action<ConsoleLogData>? handler) => mAddLogInConsoleDelegate_ = handler;

    public void AddLogInConsole(string condition, string stackTrace, LogType type) =>
        mAddLogInConsoleDelegate_?.Invoke(new ConsoleLogData(type, condition + "\n" + stackTrace));

    private void OnMessage(LogMessage message) =>
        AddLogInConsole(message.Text, message.Stack, LogUtils.TypeOf(message.Level));
}
