namespace Varnholt;

/// <summary>One chapter, with its three star boxes and its pictures.</summary>
public sealed class ChapterRow(
    int id,
    int[]? starBoxs = null,
    int[]? starCounts = null,
    string resName = "",
    string levelResName = "",
    string langName = "",
    string langDesc = ""
) : TableRowBase
{
    public int ID { get; set; } = id;

    /// <summary>The drop group of each box.</summary>
    public int[] StarBoxs { get; set; } = starBoxs ?? [];

    /// <summary>The chapter stars that open each box.</summary>
    public int[] StarCounts { get; set; } = starCounts ?? [];

    /// <summary>The picture on the chapter's card.</summary>
    public string ResName { get; set; } = resName;

    /// <summary>The prefix of the pictures of its level nodes.</summary>
    public string LevelResName { get; set; } = levelResName;

    public string LangName { get; set; } = langName;
    public string LangDesc { get; set; } = langDesc;

    public override int GetId() => ID;
}
