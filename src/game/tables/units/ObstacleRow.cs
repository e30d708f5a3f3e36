namespace Varnholt;

/// <summary>Something on the board that units cannot walk through.</summary>
public sealed class ObstacleRow(
    int id,
    int type = 1,
    int hp = -1,
    int width = 1,
    int height = 1,
    int isSpellBlock = 0,
    int isCanBreak = 0,
    string blockEffect = "",
    string blockSound = "",
    string dieEffect = "",
    string dieSound = "",
    string resName = ""
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int Type { get; set; } = type;
    public int Hp { get; set; } = hp;
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    /// <summary>Above 0: it stops spells.</summary>
    public int IsSpellBlock { get; set; } = isSpellBlock;

    /// <summary>Above 0: it can be a target, and is damaged by a unit knocked into it.</summary>
    public int IsCanBreak { get; set; } = isCanBreak;

    public string BlockEffect { get; set; } = blockEffect;
    public string BlockSound { get; set; } = blockSound;
    public string DieEffect { get; set; } = dieEffect;
    public string DieSound { get; set; } = dieSound;

    /// <summary>Its layout in the obstacle model folder.</summary>
    public string ResName { get; set; } = resName;

    public override int GetId() => ID;
}
