/// <summary>
/// Takes the place of the game when the save is there but cannot be opened. Nothing has been changed then, and the
/// game may not start on another copy, so the player learns which file and why, and can only quit.
/// </summary>
public static class SaveUnreadablePanel
{
    public const string NodeName = "SaveUnreadablePanel";

    public static void Show(UnreadableSave save) =>
        ContentFaultPanel.Show(
            NodeName,
            "存档读不出来",
            "游戏打不开下面这个存档文件，无法继续。",
            save.File,
            save.Forbidden ? "当前用户没有读取这个文件的权限。" : "系统读这个文件时出错了。",
            "存档没有被改动。请让它可以读取后，再打开游戏。"
        );
}
