namespace Varnholt.Tests;

/// <summary>The base of tests that talk to a server from a bare stage.</summary>
public abstract class NetworkTest : IDisposable
{
    private protected static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);

    private readonly HeadlessStage stage = new();

    protected NetworkTest() => Directory.CreateDirectory(PathUtils.TempPath);

    private protected LoopbackServer Server { get; } = new();
    private protected LogRecorder Log { get; } = new();

    public void Dispose()
    {
        ManagerCenter.Singleton.Remove<MethodManager>();
        ManagerCenter.Singleton.Remove<GameConfig>();
        ManagerCenter.Singleton.Remove<DownLoadManager>();
        Server.Dispose();
        Log.Dispose();
        stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps until there is an outcome, and on a little, so that a second one would show.</summary>
    protected T OnlyOutcomeOf<T>(Action<Action<T>> start)
    {
        List<T> outcomes = [];
        var mainThread = Environment.CurrentManagedThreadId;
        start(outcome =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            outcomes.Add(outcome);
        });
        for (var frame = 0; frame < 1000 && outcomes.Count == 0; frame++)
            stage.Step();
        stage.Step(5);
        return Assert.Single(outcomes);
    }
}
