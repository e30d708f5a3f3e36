namespace Varnholt;

/// <summary>Something that the player can own or pick up.</summary>
public sealed class ItemRow(
    int id,
    int type = 0,
    int[]? source = null,
    int usage = 1,
    int propType = 0,
    int propParam = 0,
    string icon = "",
    string langName = "",
    string langDesc = ""
) : TableRowBase
{
    public const int GoldType = 1;
    public const int DiamondType = 2;
    public const int BagType = 3;
    public const int BattleType = 4;

    public int ID { get; set; } = id;
    public int Type { get; set; } = type;

    /// <summary>The rows of <see cref="ItemGuideTable"/> that say where to get it.</summary>
    public int[] Source { get; set; } = source ?? [];

    /// <summary>2: on the board it can be dragged onto a hero.</summary>
    public int Usage { get; set; } = usage;

    /// <summary>1: it heals the hero who takes it, by <see cref="PropParam"/>.</summary>
    public int PropType { get; set; } = propType;

    public int PropParam { get; set; } = propParam;
    public string Icon { get; set; } = icon;
    public string LangName { get; set; } = langName;
    public string LangDesc { get; set; } = langDesc;

    public override int GetId() => ID;
}
