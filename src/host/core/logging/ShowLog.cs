/// <summary>The on-screen console: the latest messages in a list that is scrolled by dragging.</summary>
public sealed class ShowLog : SingletonMono<ShowLog>
{
    private const int maxLogCount = 200;

    private static readonly List<ConsoleLogData> logs = [];
    private static readonly float screenScale = Math.Clamp(Screen.Height / 640 * 0.9f, 0.9f, 1.5f);
    private static readonly int buttonWidth = (int)(screenScale * 100);
    private static readonly int buttonHeight = (int)(screenScale * 70);
    private static readonly int fontSize = (int)(screenScale * 14);

    private bool m_IsShowLog;
    private Vector2 m_ScrollPosition;
    private Vector2 oldMousePostion;

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<ConsoleLogData> Entries => logs;

    /// <summary>Whether only the first line of a message is kept.</summary>
    public bool filterStack { get; set; } = true;

    /// <summary>Puts the console on the screen, with its list closed.</summary>
    public void Create()
    {
        m_IsShowLog = false;
        Node.SetActive(true);
    }

    protected override void OnCreate() => LogUtils.SetAddLogInConsoleDelegate(Capture);

    protected override void OnActivate() => Overlay.AddPainter(Paint);

    protected override void OnDeactivate() => Overlay.RemovePainter(Paint);

    private void Capture(ConsoleLogData entry)
    {
        if (logs.Count >= maxLogCount)
            logs.RemoveAt(0);
        logs.Add(filterStack && entry.log is string text ? entry with { log = text.Split('\n', 2)[0] } : entry);
    }

    private void Paint(Overlay overlay)
    {
        overlay.FontSize = fontSize;
        var toggle = new Rect(Screen.Width - buttonWidth, 0, buttonWidth, buttonHeight);
        if (overlay.Button(toggle, m_IsShowLog ? "HideLog" : "ShowLog"))
            m_IsShowLog = !m_IsShowLog;
        if (!m_IsShowLog)
            return;

        var list = new Rect(0, buttonHeight, Screen.Width * 0.5f, Screen.Height - buttonHeight - 50);
        FollowDrag(overlay, list);
        if (overlay.Button(new Rect(0, 0, buttonWidth, buttonHeight), "Clear"))
            logs.Clear();
        if (overlay.Button(new Rect(list.Width - buttonHeight - 10, 0, buttonHeight, buttonHeight), "X"))
            m_IsShowLog = false;
        PaintEntries(overlay, list);
    }

    private void FollowDrag(Overlay overlay, Rect list)
    {
        if (Input.WentDown)
            oldMousePostion = Input.Position;
        if (!overlay.RepeatButton(list))
            return;

        // The pointer's y grows upward, the list's downward.
        var moved = Input.Position - oldMousePostion;
        m_ScrollPosition += new Vector2(-moved.X, moved.Y);
        oldMousePostion = Input.Position;
    }

    private void PaintEntries(Overlay overlay, Rect list)
    {
        m_ScrollPosition = overlay.BeginScroll(list, m_ScrollPosition);
        foreach (var entry in logs)
        {
            overlay.Color = entry.type switch
            {
                LogType.Log => Color.Green,
                LogType.Warning => Color.Yellow,
                _ => Color.Red,
            };
            overlay.Line(entry.log?.ToString() ?? "");
        }
        overlay.EndScroll();
    }
}
