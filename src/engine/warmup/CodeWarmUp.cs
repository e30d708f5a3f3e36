using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Engine.Warmup;

using Engine.Assets.Sprites;
using Engine.Primitives;
using Engine.Storage;
using Engine.Ui.Canvas;
using Engine.Ui.Layout;
using Engine.Ui.Text;

/// <summary>
/// Has spare threads run the libraries' parsers before the main thread needs them, and would stall on compiling them.
/// The game's own assemblies need no such thing: a Release build carries them as native images.
/// </summary>
public static class CodeWarmUp
{
    /// <summary>
    /// Runs the content parsers once, while the window is opening. Needs no stage. The SVG parser only where the
    /// content's pictures are not read back from their table: it would load its libraries for nothing.
    /// </summary>
    public static void StartParsers()
    {
        Task.Run(() =>
        {
            if (ConvertedPictures.Shipped.Count == 0)
                new Sprite(
                    """
                    <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
                      <path d="M0 0H1V1Z" fill="#000" stroke="#000"/>
                    </svg>
                    """
                ).Prepare();
        });
        Task.Run(() => new YamlStream().Load(new StringReader("a: { b: [1, \"c\"] }")));
        Task.Run(() => JsonMapper.FromJson<List<Insets>>(JsonMapper.ToJson(new Insets[1])));
    }

    /// <summary>
    /// Has a thread of its own, while the window is opening, make ready the standard library's code over the
    /// engine's types that the first frame runs and that no native image holds: the comparers, lists, stacks and
    /// lazy values of its first layout and draw, and the formatting of the first log lines. It only makes values and
    /// throws them away, and touches nothing that the stage or any other thread holds.
    /// </summary>
    public static void StartFirstFrame() =>
        Task.Factory.StartNew(
            PrepareFirstFrame,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    private static void PrepareFirstFrame()
    {
        _ = EqualityComparer<float>.Default.Equals(0, 1);
        _ = EqualityComparer<Color>.Default.Equals(default, new Color(1, 1, 1));
        _ = EqualityComparer<Alignment>.Default.Equals(default, default);
        _ = EqualityComparer<Vector2>.Default.Equals(Vector2.Zero, Vector2.One);
        _ = Array.Empty<Color>();
        _ = new List<Glyph>();
        TextBlock.PrepareTypes();
        UiRenderer.PrepareTypes();
        var sizes = new Stack<float>();
        sizes.Clear();
        _ = sizes.TryPeek(out _);
        List<(int Top, int Bottom)> rows = [(0, 1)];
        _ = rows[0];
        rows.Clear();
        _ = new Lazy<(float, float)?>(() => null).Value;
        var timers = new Dictionary<string, long> { [""] = 0 };
        _ = timers.Remove("", out _);
        _ = DateTime.UnixEpoch.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
    }
}
