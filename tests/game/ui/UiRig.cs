using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The interface framework on the main scene, without the game. It needs a fresh run of its own.</summary>
internal sealed class UiRig : DefaultResourceAdapter, IDisposable
{
    /// <summary>A point of the screen that no pop-up's panel reaches.</summary>
    public static readonly Vector2 Corner = new(30, 30);

    private readonly List<string> errors = [];

    public UiRig()
    {
        EngineLog.Output = TextWriter.Null;
        EngineLog.Message += message => errors.AddRange(message.Level >= LogLevel.Error ? [message.Text] : []);
        ManagerCenter.Singleton.Add(new TimerManager());
        RResourceManager.Singleton.Init(this, complete: null);
        TextConfig.Singleton.SetAdapter(new VarnholtLangAdapter());
        AudioConfig.Singleton.SetAdapter(new VarnholtAudioAdapter());

        Scenes.LoadNow("main");
        new Node("App").Add<Ticker>();
        WindowRoot.Singleton.SetAdapter(new VarnholtWindowRootAdapter());
        WindowRoot.Singleton.Create();
        Toast.Singleton.SetAdapter(new VarnholtToastAdapter());
        Toast.Singleton.Create();
        DialogBox.Singleton.SetAdapter(new VarnholtDialogBoxAdapter());
        DialogBox.Singleton.Create();
    }

    public HeadlessStage Stage { get; } = new();
    public List<string> ClipsLoaded { get; } = [];

    public static bool IsInputBlocked => EventSystem.HitTest(Corner)?.Name == "MaskEvent";

    public override void Init(Action? complete) { }

    /// <summary>Any path under "Popup/" is a dialog's layout, under "Flat/" one that does not animate.</summary>
    public override Asset? LoadResource(string path, Type type, string suffix)
    {
        switch (path.Split('/'))
        {
            case ["Audio", var name]:
                ClipsLoaded.Add(name);
                return new SoundClip(length: 0.5f, () => []);
            case ["Popup", _]:
                return Assets.Load<Template>("Prefabs/UI/Common/DialogBox");
            case ["Flat", _]:
                return Assets.Load<Template>("Prefabs/UI/Common/Toast");
            default:
                return base.LoadResource(path, type, suffix);
        }
    }

    /// <summary>Waits until every window transition is over.</summary>
    public void Settle() => Stage.StepFor(0.4);

    public void Click(WObject owner, string path) =>
        Stage.Click(UIHelper.GetWorldPosition(owner.transform.Require(path)).AsVector2());

    /// <summary>Takes the errors logged so far; any that are left at the end fail the test.</summary>
    public string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        Stage.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>Ticks the interface in the host's place.</summary>
    private sealed class Ticker : Component
    {
        protected override void OnFrame()
        {
            ObjectManager.Singleton.Update();
            AudioManager.Singleton.Update();
            TimerManager.Singleton!.Update();
        }
    }
}
