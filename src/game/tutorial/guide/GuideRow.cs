namespace Varnholt;

/// <summary>One step or prompt of the tutorial: where it applies, what it points at and what it says.</summary>
public sealed class GuideRow(
    GuideType type,
    int levelMin,
    int? levelMax = null,
    GuideType pre = 0,
    GuideType next = 0,
    string createTime = "",
    string triggerObj = "",
    int objType = 0,
    int redLine = -1,
    int levelMinSave = 0,
    int heroId = -1,
    int[]? gridPos = null,
    int count = 1,
    string bubble = "",
    int bubbleTarget = 0
) : TableRowBase
{
    public const int ButtonTarget = 1;
    public const int ToggleTarget = 3;
    public const int Unlimited = -1;

    public int ID { get; set; } = (int)type;

    /// <summary>The name of the row's <see cref="GuideType"/>.</summary>
    public string Enum { get; set; } = type.ToString();

    /// <summary>The step before it in its chain; 0 for none.</summary>
    public int Pre { get; set; } = (int)pre;

    /// <summary>The step after it in its chain; 0 for none.</summary>
    public int Next { get; set; } = (int)next;

    /// <summary>The name of the window whose opening creates the step; empty for a step of a battle.</summary>
    public string CreateTime { get; set; } = createTime;

    /// <summary>The tag of a window step's target.</summary>
    public string TriggerObj { get; set; } = triggerObj;

    /// <summary><see cref="ButtonTarget"/> or <see cref="ToggleTarget"/> for a window step, else 0.</summary>
    public int ObjType { get; set; } = objType;

    /// <summary>The row that the red line must show on for a board drag to start.</summary>
    public int RedLine { get; set; } = redLine;

    /// <summary>On a chain's end, 1 makes the chain play again at each launch until its level is passed.</summary>
    public int LevelMinSave { get; set; } = levelMinSave;

    public int LevelMin { get; set; } = levelMin;
    public int LevelMax { get; set; } = levelMax ?? levelMin;
    public int HeroId { get; set; } = heroId;

    /// <summary>The column and the row to which the hero is dragged.</summary>
    public int[] GridPos { get; set; } = gridPos ?? [];

    /// <summary>How many showings a step takes; how many a prompt gets in all, or <see cref="Unlimited"/>.</summary>
    public int Count { get; set; } = count;

    /// <summary>The language key of what is said.</summary>
    public string Bubble { get; set; } = bubble;

    /// <summary>The table id of the unit that says it.</summary>
    public int BubbleTarget { get; set; } = bubbleTarget;

    public bool EndsChain => Next <= 0 && Pre >= 1;
    public bool IsWindowStep => CreateTime.Length > 0 && TriggerObj.Length > 0;

    public override int GetId() => ID;
}
