namespace Varnholt.Tests;

/// <summary>Keeps the console's lines for a test to read, and off the test runner's output.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly TextWriter previousOutput = EngineLog.Output;

    public LogRecorder()
    {
        EngineLog.Output = Output;
        EngineLog.Message += Record;
    }

    public StringWriter Output { get; } = new();

    public List<string> Lines { get; } = [];

    public void Dispose()
    {
        EngineLog.Message -= Record;
        EngineLog.Output = previousOutput;
    }

    private void Record(LogMessage message) => Lines.Add(message.Text);
}
