namespace Varnholt;

/// <summary>What some kinds of monster drop in one level.</summary>
public sealed class MonsterDropRow(
    int id,
    int chapterIndex = 0,
    int dropId = 0,
    int[]? monsterIds = null,
    int rate = 50,
    int dropCount = 1
) : TableRowBase
{
    public int ID { get; set; } = id;

    /// <summary>The level.</summary>
    public int ChapterIndex { get; set; } = chapterIndex;

    public int DropId { get; set; } = dropId;
    public int[] MonsterIds { get; set; } = monsterIds ?? [];

    /// <summary>The chance in percent that a kill drops anything.</summary>
    public int Rate { get; set; } = rate;

    /// <summary>How many times the group is then rolled.</summary>
    public int DropCount { get; set; } = dropCount;

    public override int GetId() => ID;
}
