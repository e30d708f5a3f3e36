namespace Varnholt;

/// <summary>One of the boxes that a chapter gives for its stars.</summary>
public readonly record struct StarBox(ChapterRow Chapter, int Index)
{
    public int StarsNeeded => Chapter.StarCounts[Index];
    public bool IsEarned => StarsEarned >= StarsNeeded;
    public bool IsClaimed => ChapterData.Inst.GetChapterNode(Chapter.ID).BoxStatus[Index] > 0;

    private int DropGroup => Chapter.StarBoxs[Index];
    private int StarsEarned => ChapterData.Inst.GetCurChapterStar(Chapter.ID);

    /// <summary>Shows what the box may hold.</summary>
    public void Preview()
    {
        UIManager.ShowWindow<ItemPreviewWindow>(UIType.ItemPreviewWindow, DropMod.Inst.Preview(DropGroup));
        LogEvent.BoxPreview(DropGroup, StarsEarned);
    }

    /// <summary>Claims the box and grants its items in one step, so that a quit cannot come between the two.</summary>
    /// <param name="origin">The screen that it was opened from, for the analytics.</param>
    /// <param name="parent">The window that makes way for the box.</param>
    public void Open(string origin, WWindow? parent)
    {
        var items = DropMod.Inst.Drop(DropGroup);
        LogEvent.BoxReceive(DropGroup, StarsEarned, origin);
        ChapterData.Inst.UpdateChapterBox(Chapter.ID, Index);
        ItemHelper.AddItems(items);
        UserDB.Inst.Save();

        parent?.Hide();
        var opened = new BoxWindow.ShowParam { boxName = ChapterStarBoxComp.GetBoxName(Index), mapItems = items };
        UIManager.ShowWindow<BoxWindow>(UIType.BoxWindow, opened);
        Player.Audio(AudioType.open_box);
    }
}
