/*
 * Checks the layer beneath the game: the life of the root object, the timers, the loading of the
 * module, singletons, window events and quitting. The tests work on a bare HeadlessStage instead
 * of a launched player, and most add by hand just the managers they need. Reading
 * ClientApp.Singleton sets the app going, Step runs a frame, and disposing of the stage ends it.
 * Settings that the app reads at its start, such as the log's output or the maker of the root,
 * therefore have to be in place before that.
 */
using Client;

namespace Varnholt.Tests;

/// <summary>How the host drives the game's root object.</summary>
public class HostTests
{
    [Fact]
    public void The_root_object_is_driven_in_order_and_the_timers_follow_its_frame() =>
        Fresh.Run(() =>
        {
            List<string> calls = [];
            // A block of its own, because OnDestory is called when the stage is disposed of, and
            // the list is compared after that.
            using (var stage = new HeadlessStage())
            {
                ManagerCenter.Singleton.Add(new TimerManager());
                // With an interval of 0 the timer fires in the very first frame, between the
                // root's Update and its AfterUpdate.
                TimerManager.Register(0, _ => calls.Add("timer"));
                // Without the script module the root comes from CreateBuiltInRoot; both lines must
                // precede the first use of the singleton.
                MethodManager.useScriptModule = false;
                ClientApp.CreateBuiltInRoot = () => new RecordingRoot(calls);

                _ = ClientApp.Singleton;
                stage.Step();
            }

            Assert.Equal(["Instantiate", "OnCreate", "Start", "Update", "timer", "AfterUpdate", "OnDestory"], calls);
        });

    [Fact]
    public void A_host_whose_module_is_missing_says_so_and_still_ticks_the_timers() =>
        Fresh.Run(() =>
        {
            using var stage = new HeadlessStage();
            // The variable has the type of Output, but ToString is still the StringWriter's and
            // returns all that was logged.
            var console = EngineLog.Output = new StringWriter();
            ManagerCenter.Singleton.Add(new TimerManager());
            var ticked = false;
            TimerManager.Register(0, _ => ticked = true);

            _ = ClientApp.Singleton;
            stage.Step();

            Assert.True(ticked);
            // Anchored at both ends, so the error must be the only thing logged.
            Assert.Matches(@"^E/[^\n]+:Client App Init Error! method is null!\s+$", console.ToString());
        });

    [Fact]
    public void In_the_editor_the_module_is_loaded_once_the_other_managers_are_there() =>
        Fresh.Run(() =>
        {
            using var build = new TestBuild();
            using var stage = new HeadlessStage(packageFolder: build.Folder);
            build.Ship();

            // No manager is added by hand here: Init brings them up itself, and a loaded module
            // shows as an AppDomain that is not null.
            ManagerCenter.Singleton.Init(Global.strMethodName, editorRun: true);

            Assert.NotNull(MethodManager.Singleton!.AppDomain);
        });

    [Fact]
    public void A_singleton_keeps_the_first_of_two_and_is_not_made_again_after_its_end() =>
        Fresh.Run(() =>
        {
            using var stage = new HeadlessStage();
            EngineLog.Output = TextWriter.Null;
            // A tuple is evaluated from left to right, so First is added before Second and is the
            // one to be kept.
            var (first, second) = (new Node("First").Add<NativePlugins>(), new Node("Second").Add<NativePlugins>());

            Assert.Same(first, NativePlugins.Singleton);
            stage.Step();
            Assert.True(second.IsDestroyed);

            first.ForceDestroy();
            stage.Step();
            // Singleton still yields an instance after the forced end, or this line would throw;
            // it is the ordinary destruction of its node that leaves device null.
            NativePlugins.Singleton!.Node.Destroy();
            stage.Step();
            Assert.Null(NativePlugins.device);
        });

    [Fact]
    public void The_windows_events_become_messages_and_a_failing_subscriber_costs_only_one() =>
        Fresh.Run(() =>
        {
            List<string> heard = [];
            using (var stage = new HeadlessStage())
            {
                EngineLog.Output = TextWriter.Null;
                var subscribers = new Node("Dispatcher").Add<ClientMessageDisPatcher>().ClientCallBackAction;
                // The first subscriber throws on a message with "False" in it, the second is null,
                // the third listens. Pausing says "True" and is heard; resuming fails at the first
                // subscriber and is not; the loss of focus after it is heard again.
                subscribers.AddRange(message => Assert.DoesNotContain("False", message), null, heard.Add);

                stage.Send(PlatformEventKind.Paused);
                stage.Send(PlatformEventKind.Resumed);
                stage.Send(PlatformEventKind.FocusLost);
            }

            // Three events were sent, but the last message here belongs to none of them: it comes
            // from the end of the stage.
            Assert.Equal(
                [
                    """{"funName":"OnApplicationPause","params":{"bPause":"True"}}""",
                    """{"funName":"OnVisibleChange","params":{"isVisible":"0"}}""",
                    """{"funName":"OnApplicationQuit"}""",
                ],
                heard
            );
        });

    [Fact]
    public void An_embedded_game_with_no_host_attached_quits_by_itself() =>
        Fresh.Run(() =>
        {
            using var build = new TestBuild();
            // Written before GameConfig is added, so that the game starts out as an embedded one.
            build.Configure(config => config.model = "native");
            using var stage = new HeadlessStage(packageFolder: build.Folder);
            ManagerCenter.Singleton.Add(new GameConfig());

            NativePlugins.device!.QuitApp();

            // With nobody attached the quit goes to the stage itself, and no message is left for a
            // host.
            Assert.True(stage.Stage.QuitRequested);
            Assert.Empty(stage.Platform.NativeHost.FromGame);
        });

    /// <summary>A root object that notes what is called on it.</summary>
    private sealed class RecordingRoot(List<string> calls) : HotFixAbsClass
    {
        /// <summary>
        /// Notes the call and ignores the arguments. The test expects these names as plain text, so
        /// renaming a method means changing its list too.
        /// </summary>
        public override void Instantiate(Node obj, bool useExcel, bool isTest) => calls.Add(nameof(Instantiate));

        public override void OnCreate() => calls.Add(nameof(OnCreate));

        public override void Start() => calls.Add(nameof(Start));

        public override void Update() => calls.Add(nameof(Update));

        public override void AfterUpdate() => calls.Add(nameof(AfterUpdate));

        public override void OnDestory() => calls.Add(nameof(OnDestory));
    }
}
