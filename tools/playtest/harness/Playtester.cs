using System.Diagnostics;
using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// Somebody playing the whole game without a window. It acts by pointer alone, so what is covered, hidden or off the
/// screen cannot be pressed. The game starts once in a process: use it inside <see cref="Fresh"/>.
/// </summary>
public sealed class Playtester : IDisposable
{
    private const double Patience = 30;

    private readonly List<LogMessage> log = [];

    private Playtester(HeadlessStage stage)
    {
        Stage = stage;
        EngineLog.Output = TextWriter.Null;
        EngineLog.Message += log.Add;
    }

    /// <summary>Raised when a game has its stage and its save, and is about to start.</summary>
    public static event Action<Playtester>? Launching;

    public HeadlessStage Stage { get; }
    public IReadOnlyList<LogMessage> Log => log;

    /// <summary>The errors and exceptions logged so far.</summary>
    public IEnumerable<string> Errors =>
        log.Where(message => message.Level >= LogLevel.Error)
            .Select(message => message.Level == LogLevel.Exception ? message.Stack : message.Text);

    /// <summary>Starts the game. No frame has run when this returns.</summary>
    /// <param name="save">Texts to put into the preference store first, by key.</param>
    /// <param name="folder">
    /// The persistent folder, for a game that is to be started again; else a temporary one.
    /// </param>
    /// <param name="tutorial">With false, there is no tutorial and no story, and the game opens in the lobby.</param>
    /// <param name="package">The package folder of another build, in place of this one's.</param>
    public static Playtester Launch(
        IReadOnlyDictionary<string, string>? save = null,
        int seed = 1,
        string? folder = null,
        bool tutorial = true,
        string? package = null
    )
    {
        var player = new Playtester(new HeadlessStage(folder, seed, package));
        foreach (var (key, text) in save ?? new Dictionary<string, string>())
            Preferences.SetText(key, text);
        if (!tutorial)
        {
            InitGameTable.Get(InitGameType.CloseGuide)!.IntValue = 1;
            InitGameTable.Get(InitGameType.ClosePlot)!.IntValue = 1;
        }
        Launching?.Invoke(player);
        Startup.Launch();
        return player;
    }

    /// <summary>The active node whose path ends with these names. Levels in between may be left out.</summary>
    public static Node? Look(string path) => LookForAll(path).FirstOrDefault();

    /// <inheritdoc cref="Look"/>
    public static IEnumerable<Node> LookForAll(string path) =>
        path.Split('/')
            .Aggregate(
                default(IEnumerable<Node>),
                (found, name) =>
                    ActiveBelow(found?.SelectMany(node => node.Children) ?? Engine.Stage.Stage.Current.Roots)
                        .Where(node => node.Name == name)
            )!;

    /// <summary>How many active nodes there are at a path.</summary>
    public static int Count(string path) => LookForAll(path).Count();

    /// <summary>
    /// A point at which a press lands on the node or on something inside it; null when there is none.
    /// </summary>
    public static Vector2? PointOn(Node node)
    {
        if (node is not UiNode { ActiveInHierarchy: true, WorldRect: var area })
            return null;
        ReadOnlySpan<float> shares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];
        foreach (var y in shares)
        foreach (var x in shares)
        {
            var point = area.Min + area.Size * new Vector2(x, y);
            if (new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) && Lands(point, node))
                return point;
        }
        return null;
    }

    /// <summary>The game's object for a node, if it is of that type.</summary>
    public static T? WrapperOf<T>(Node? node)
        where T : WObject =>
        node is not null && ObjectManager.Singleton.TryGetObject(node.Id, out var wrapper) ? wrapper as T : null;

    public bool Sees(string path) => Look(path) is not null;

    /// <summary>Whether the node is there and nothing covers it.</summary>
    public bool CanTap(string path) => Look(path) is { } node && PointOn(node) is not null;

    public void Wait(double seconds) => Stage.StepFor(seconds);

    /// <summary>
    /// Steps frames until something holds; gives up with a picture of the screen. The game's work on other threads
    /// takes real time while the frames fly, so it waits as long on the wall clock too.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = Patience)
    {
        var deadline = Stage.Platform.Clock + seconds;
        var start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stage.Platform.Clock >= deadline && Stopwatch.GetElapsedTime(start).TotalSeconds >= seconds)
                throw Failure($"Waited {seconds} s in vain for {what}.");
            Stage.Step();
        }
    }

    public Node WaitFor(string path, double seconds = Patience)
    {
        WaitUntil(() => Sees(path), path, seconds);
        return Look(path)!;
    }

    public void WaitUntilGone(string path) => WaitUntil(() => !Sees(path), $"{path} to go");

    /// <summary>Waits until the node is there and nothing covers it, then presses and releases on it.</summary>
    public void Tap(string path) => Tap(WaitFor(path));

    /// <inheritdoc cref="Tap(string)"/>
    public void Tap(Node node) => Stage.Click(Reach(node));

    /// <summary>Taps the node if it is there and nothing covers it, and tells whether it did. It never waits.</summary>
    public bool TryTap(string path) => TryTap(Look(path));

    /// <inheritdoc cref="TryTap(string)"/>
    public bool TryTap(Node? node)
    {
        if (node is null || PointOn(node) is not { } point)
            return false;
        Stage.Click(point);
        return true;
    }

    /// <summary>Waits until the node is at rest where it can be pressed, and gives that point.</summary>
    public Vector2 Reach(Node node)
    {
        Vector2? point = null;
        WaitUntil(
            () =>
            {
                var before = point;
                point = PointOn(node);
                return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
            },
            $"{node.Path} to take a press"
        );
        return point!.Value;
    }

    /// <summary>The text of the label at a path.</summary>
    public string Read(string path) =>
        WaitFor(path).GetInChildren<Label>()?.Text ?? throw Failure($"{path} has no text.");

    public void SavePicture(string file, float scale = 0.5f) => Stage.SavePicture(file, scale);

    /// <summary>Fails when an error was logged that contains none of the given texts.</summary>
    public void ExpectNoErrors(params string[] but)
    {
        if (Errors.Any(error => !but.Any(error.Contains)))
            throw Failure("Errors were logged.");
    }

    /// <summary>
    /// Forgets the messages logged so far, but the errors and exceptions. A trial that plays for hours would otherwise
    /// hold every line that the game wrote, and count it as the game's memory.
    /// </summary>
    public void ForgetAllButErrors() => log.RemoveAll(message => message.Level < LogLevel.Error);

    /// <summary>An exception that carries a picture of the screen and the errors logged so far.</summary>
    public PlaytestException Failure(string message)
    {
        var picture = Path.Combine(Path.GetTempPath(), "varnholt-playtest", $"{Guid.NewGuid():N}.png");
        SavePicture(picture);
        return new PlaytestException(string.Join('\n', [message, $"Screen: {picture}", .. Errors.Distinct().Take(5)]));
    }

    /// <summary>Quits the game, as closing its window would.</summary>
    public void Dispose()
    {
        Stage.Dispose();
        EngineLog.Message -= log.Add;
    }

    private static bool Lands(Vector2 point, Node node) => EventSystem.HitTest(point)?.IsWithin(node) == true;

    private static IEnumerable<Node> ActiveBelow(IEnumerable<Node> nodes) =>
        nodes.Where(node => node.Active).SelectMany(node => ActiveBelow(node.Children).Prepend(node));
}
