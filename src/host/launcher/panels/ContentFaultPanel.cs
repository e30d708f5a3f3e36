/*
 * Builds a panel in code that covers the game, names a broken file and its fault, and offers only
 * a button to quit. Watch subscribes to Faults.Stopped and also catches up on a fault that came
 * earlier. The private Show turns that fault into texts and passes them to the internal Show,
 * which can also be called directly with other texts. That method removes the loading panel and
 * then builds the nodes from back to front with Stretched, Sized and Text. The pictures are SVG
 * constants that Picture makes into sprites.
 */
using Client;

/// <summary>
/// Takes the place of the loading bar or the scene when a content file stops the game: it names the file and the
/// fault, and offers to quit. It is drawn from pictures of its own, because the game's may be what is broken.
/// </summary>
public static class ContentFaultPanel
{
    /// <summary>
    /// Also the name that Picture gives to every sprite, whichever node name Show receives.
    /// </summary>
    public const string NodeName = "ContentFaultPanel";

    /// <summary>
    /// Has to be a constant string, because the constant SVG texts below insert it.
    /// </summary>
    private const string Ink = "#2a1f3d";
    /// <summary>
    /// The same colour for labels and outlines, with black should the text not parse.
    /// </summary>
    private static readonly Color InkColor = Color.TryParse(Ink, out var ink) ? ink : Color.Black;

    /// <summary>
    /// Later shapes cover earlier ones. The dark shape ends at 10 + 106 = 116 and the light one at
    /// 4 + 104 = 108, so 8 units show below as the panel's thickness.
    /// </summary>
    private const string PanelSvg = $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120" data-border="48">
          <rect x="4" y="10" width="112" height="106" rx="40" fill="#c9a96e" stroke="{Ink}" stroke-width="6"/>
          <rect x="4" y="4" width="112" height="104" rx="40" fill="#fff6dc" stroke="{Ink}" stroke-width="6"/>
          <rect x="18" y="14" width="84" height="14" rx="7" fill="#ffffff" opacity="0.6"/>
        </svg>
        """;

    private const string RibbonSvg = $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="100" viewBox="0 0 120 100" data-border="44">
          <rect x="4" y="12" width="112" height="84" rx="30" fill="#b8322b" stroke="{Ink}" stroke-width="6"/>
          <rect x="4" y="4" width="112" height="80" rx="30" fill="#ff5a4f" stroke="{Ink}" stroke-width="6"/>
          <rect x="20" y="14" width="80" height="12" rx="6" fill="#ffffff" opacity="0.45"/>
        </svg>
        """;

    private const string InsetSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="80" height="80" viewBox="0 0 80 80" data-border="30">
          <rect x="2" y="2" width="76" height="76" rx="28" fill="#f0dfb4" stroke="#c9a96e" stroke-width="4"/>
        </svg>
        """;

    /// <summary>
    /// Layered like the panel but with a thicker edge: the shapes end at 116 and 102, which leaves
    /// 14 units.
    /// </summary>
    private const string ButtonSvg = $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" viewBox="0 0 120 120" data-border="46">
          <rect x="4" y="14" width="112" height="102" rx="40" fill="#2c63b5" stroke="{Ink}" stroke-width="6"/>
          <rect x="4" y="4" width="112" height="98" rx="40" fill="#4a95f0" stroke="{Ink}" stroke-width="6"/>
          <rect x="20" y="14" width="80" height="16" rx="8" fill="#ffffff" opacity="0.45"/>
        </svg>
        """;

    // A door with an arrow leaving it.
    private const string ExitIconSvg = $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 96 96">
          <path d="M16 10h40v76h-40z" fill="#fff6dc" stroke="{Ink}" stroke-width="6" stroke-linejoin="round"/>
          <circle cx="46" cy="50" r="4" fill="{Ink}"/>
          <path d="M52 48h28M68 34l14 14-14 14" fill="none" stroke="{Ink}" stroke-width="14" stroke-linecap="round"
            stroke-linejoin="round"/>
          <path d="M52 48h28M68 34l14 14-14 14" fill="none" stroke="#ffc83d" stroke-width="6" stroke-linecap="round"
            stroke-linejoin="round"/>
        </svg>
        """;

    /// <summary>From now on, the first fault that stops the game is shown.</summary>
    public static void Watch()
    {
        // Removing an absent handler does nothing, so calling Watch again leaves one subscription
        // and one panel per fault.
        Faults.Stopped -= Show;
        Faults.Stopped += Show;
        // The event does not come again for a fault raised before the subscription, so that one is
        // shown here.
        if (Faults.StoppedBy is { } fault)
            Show(fault);
    }

    private static void Show(ContentException fault) =>
        Show(
            NodeName,
            "内容文件损坏",
            "游戏读不了下面这个文件，无法继续。",
            fault.Place,
            fault.Problem,
            "请修好这个文件，或重新安装游戏。"
        );

    /// <summary>
    /// Puts a panel over everything that names a file that stops the game and why, and lets the player only quit.
    /// </summary>
    internal static void Show(string nodeName, string title, string message, string file, string fault, string advice)
    {
        // There may be no loading panel, as when the fault comes in a scene.
        if (Node.FindComponent<LoadingPanel>() is { } loading)
            loading.Node.Destroy();

        var root = new UiNode(nodeName);
        // Keeps the panel when the scene changes, since the player could not quit through it
        // otherwise.
        root.KeepAcrossScenes();
        root.Stretch();
        // The highest order that a short can hold, 32767, puts the panel over other canvases of
        // its layer.
        root.Add(new Canvas { SortingLayer = "UIOverEffect", SortingOrder = short.MaxValue });
        root.Add(new GraphicRaycaster());

        // The backdrop takes every press, so that nothing of the game behind it can be used.
        Stretched(root, "Backdrop").Add(new Image { Color = Color.FromBytes(0x43, 0x35, 0x5f) });

        var panel = Sized(root, "Panel", new Vector2(940, 900), Vector2.Zero);
        panel.Add(new Image { Sprite = Picture(PanelSvg) });
        // Positions count from the parent's centre. The panel's top is at 450, and the ribbon
        // spans 420 ± 75, so it stands out 45 above it.
        var ribbon = Sized(panel, "Ribbon", new Vector2(720, 150), new Vector2(0, 420));
        ribbon.Add(new Image { Sprite = Picture(RibbonSvg) });
        Text(ribbon, "Title", title, 60, Color.White, new Vector2(640, 110), Vector2.Zero, outlined: true);

        Text(panel, "Message", message, 40, InkColor, new Vector2(820, 70), new(0, 280));
        // Added before the file and the fault, so that they are drawn over it. It spans -110 to
        // 230, which holds the fault at -85 to 125 and the file at 125 to 215. Moving one of the
        // three means checking the others.
        Sized(panel, "Inset", new Vector2(840, 340), new Vector2(0, 60)).Add(new Image { Sprite = Picture(InsetSvg) });
        Text(panel, "File", file, 36, Color.FromBytes(0x8a, 0x5a, 0x2b), new Vector2(780, 90), new(0, 170));
        Text(panel, "Fault", fault, 36, InkColor, new Vector2(780, 210), new(0, 20));
        Text(panel, "Advice", advice, 34, InkColor.WithAlpha(0.75f), new(820, 60), new(0, -175));

        var quit = Sized(panel, "Quit", new Vector2(380, 130), new Vector2(0, -320));
        quit.Add(new Image { Sprite = Picture(ButtonSvg) });
        quit.Add(new Button()).Clicked.AddListener(Quit);
        // The icon spans -150 to -70 and the text beside it -70 to 150, so they meet without
        // overlapping inside the button's ±190.
        Sized(quit, "Icon", new Vector2(80, 80), new Vector2(-110, 4)).Add(new Image { Sprite = Picture(ExitIconSvg) });
        Text(quit, "Text", "退出游戏", 44, Color.White, new Vector2(220, 80), new Vector2(40, 4), outlined: true);
    }

    private static void Quit()
    {
        // The device plugin can be missing. The application is then quit directly, so that the
        // only button still works.
        if (NativePlugins.device is { } device)
            device.QuitApp();
        else
            Application.Quit();
    }

    private static Sprite Picture(string svg) => new(svg, NodeName);

    private static UiNode Stretched(Node parent, string name)
    {
        var node = new UiNode(name, parent);
        node.Stretch();
        return node;
    }

    private static UiNode Sized(Node parent, string name, Vector2 size, Vector2 position) =>
        new(name, parent) { SizeDelta = size, AnchoredPosition = position };

    /// <summary>
    /// Makes a child node with one label. The font size has a lower bound of 0.6 times the given
    /// one, 21.6 for 36, which leaves room for long paths and faults. Only outlined labels get a
    /// material of their own.
    /// </summary>
    private static void Text(
        Node parent,
        string name,
        string text,
        float fontSize,
        Color color,
        Vector2 size,
        Vector2 position,
        bool outlined = false
    ) =>
        Sized(parent, name, size, position)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = fontSize,
                    MinFontSize = fontSize * 0.6f,
                    Color = color,
                    Material = outlined ? new Material { OutlineWidth = 0.12f, OutlineColor = InkColor } : null,
                }
            );
}
