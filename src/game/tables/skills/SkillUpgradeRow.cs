namespace Varnholt;

/// <summary>One level of a skill line, as it is offered to a hero who levels up.</summary>
public sealed class SkillUpgradeRow(
    int id,
    int exclusive = 0,
    int type = 0,
    int quality = 0,
    int level = 0,
    int unlockLevel = 0,
    int preLevelId = 0,
    int nextLevelId = 0,
    int weight = 0,
    int forceLevel = 0,
    int skillId = 0,
    int targetType = 1,
    string icon = "",
    string langName = "",
    string langDesc = "",
    string[]? descFormat = null,
    string langIncDesc = "",
    string[]? descIncFormat = null
) : TableRowBase
{
    /// <summary>1 for a hero's own line or 2 for a general one, then hero, line and ten times the level.</summary>
    public int ID { get; set; } = id;

    /// <summary>The only hero who may learn it, or 0 for anyone.</summary>
    public int Exclusive { get; set; } = exclusive;

    public int Type { get; set; } = type;
    public int Quality { get; set; } = quality;
    public int Level { get; set; } = level;

    /// <summary>The lowest hero level at which it is offered.</summary>
    public int UnlockLevel { get; set; } = unlockLevel;

    /// <summary>The level that this one replaces, or 0 on a first level.</summary>
    public int PreLevelId { get; set; } = preLevelId;

    /// <summary>0 on the last level of a line.</summary>
    public int NextLevelId { get; set; } = nextLevelId;

    public int Weight { get; set; } = weight;

    /// <summary>Above 0: at this hero level it is offered ahead of any weighted pick.</summary>
    public int ForceLevel { get; set; } = forceLevel;

    /// <summary>A passive skill's carrier, or a skill that replaces the hero's main attack.</summary>
    public int SkillId { get; set; } = skillId;

    public int TargetType { get; set; } = targetType;
    public string Icon { get; set; } = icon;
    public string LangName { get; set; } = langName;

    /// <summary>The text of a learned skill, filled with <see cref="DescFormat"/>.</summary>
    public string LangDesc { get; set; } = langDesc;

    public string[] DescFormat { get; set; } = descFormat ?? [];

    /// <summary>The text of the offer card, filled with <see cref="DescIncFormat"/>.</summary>
    public string LangIncDesc { get; set; } = langIncDesc;

    public string[] DescIncFormat { get; set; } = descIncFormat ?? [];

    public override int GetId() => ID;
}
