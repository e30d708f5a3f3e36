namespace Varnholt;

/// <summary>One level: its place in the campaign, its board, its star conditions and its first-clear reward.</summary>
public sealed class ChapterIndexRow(
    int id,
    int chapter = 0,
    int isBoss = 0,
    int levelIndex = 0,
    int nextLevel = 0,
    string mapFile = "",
    int[]? conditionIds = null,
    string mapName = "",
    int firstDropGroup = 0,
    string langName = "map_name_001",
    string langDesc = "map_desc_001",
    int attMaxCount = 0
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int Chapter { get; set; } = chapter;
    public int IsBoss { get; set; } = isBoss;

    /// <summary>The level's number within its chapter, from 1.</summary>
    public int LevelIndex { get; set; } = levelIndex;

    /// <summary>The level that clearing this one unlocks; 0 ends the campaign.</summary>
    public int NextLevel { get; set; } = nextLevel;

    /// <summary>Its grid in <see cref="MapTable"/>.</summary>
    public string MapFile { get; set; } = mapFile;

    /// <summary>The rows of <see cref="StarConditionTable"/> for its three stars.</summary>
    public int[] ConditionIds { get; set; } = conditionIds ?? [];

    /// <summary>The board's background.</summary>
    public string mapName { get; set; } = mapName;

    public int FirstDropGroup { get; set; } = firstDropGroup;
    public string LangName { get; set; } = langName;
    public string LangDesc { get; set; } = langDesc;

    /// <summary>The most heroes that may be placed.</summary>
    public int AttMaxCount { get; set; } = attMaxCount;

    public override int GetId() => ID;
}
