namespace Engine.Tests;

using Engine.Headless;
using Engine.Runtime;

/// <summary>A test with a headless stage of its own, and a record of what was logged.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        EngineLog.Output = TextWriter.Null;
        EngineLog.Message += Logged.Add;
    }

    protected HeadlessStage Stage { get; } = new();
    protected List<LogMessage> Logged { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        EngineLog.Message -= Logged.Add;
    }
}
