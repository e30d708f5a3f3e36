namespace Engine.Tests;

using Engine.Headless;
using Engine.Runtime;

/// <summary>
/// A stage made on one thread while another opens the window, and handed over to that one: whose thread it is, and in
/// what order the two threads' lines come out.
/// </summary>
public sealed class HandOverTests : IDisposable
{
    private readonly StringWriter output = new();
    private readonly List<string> heard = [];
    private HeadlessStage? made;

    public HandOverTests()
    {
        EngineLog.Output = output;
        EngineLog.Message += Hear;
    }

    public void Dispose()
    {
        EngineLog.ReleaseHeld();
        EngineLog.Message -= Hear;
        EngineLog.Output = TextWriter.Null;
        made?.Dispose();
    }

    [Fact]
    public void Lines_held_on_both_threads_come_out_as_one_thread_would_have_logged_them_and_the_stage_is_the_takers()
    {
        EngineLog.Hold();
        var maker = new Thread(() =>
        {
            EngineLog.Hold();
            made = new HeadlessStage();
            EngineLog.Info("scene read");
            EngineLog.Warning("scene opened");
        });
        maker.Start();
        maker.Join();
        // The window is done after the scene: without the hold its line would come last, and be heard only at a step.
        EngineLog.Info("window open");
        var aside = new Thread(() => EngineLog.Info("from another thread"));
        aside.Start();
        aside.Join();
        Assert.Equal(["from another thread"], Lines(output.ToString()));
        Assert.Empty(heard);

        made!.Stage.TakeOver();
        EngineLog.ReleaseHeld();
        string[] inOrder = ["window open", "scene read", "scene opened"];
        Assert.Equal(["from another thread", .. inOrder], Lines(output.ToString()));
        Assert.Equal(inOrder, heard);

        // Now the stage's main thread is this one: what it logs is heard at once, what the maker logs at the next step.
        EngineLog.Info("stepped here");
        var late = new Thread(() => EngineLog.Info("from the maker's side"));
        late.Start();
        late.Join();
        Assert.Equal([.. inOrder, "stepped here"], heard);
        made.Step();
        Assert.Equal([.. inOrder, "stepped here", "from another thread", "from the maker's side"], heard);
    }

    [Fact]
    public void A_stage_let_go_for_want_of_a_window_leaves_only_the_windows_lines()
    {
        EngineLog.Hold();
        var maker = new Thread(() =>
        {
            EngineLog.Hold();
            EngineLog.Warning("scene opened unseen");
        });
        maker.Start();
        maker.Join();
        EngineLog.Info("window tried");

        EngineLog.ReleaseHeld(onlyOwn: true);
        EngineLog.Info("after");
        string[] inOrder = ["window tried", "after"];
        Assert.Equal(inOrder, Lines(output.ToString()));
        Assert.Equal(inOrder, heard);
    }

    private static string[] Lines(string text) =>
        text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    private void Hear(LogMessage message) => heard.Add(message.Text);
}
