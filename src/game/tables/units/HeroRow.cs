namespace Varnholt;

/// <summary>The rules and names of one unit: a hero, a monster or a boss.</summary>
public sealed class HeroRow(
    int id,
    int type = 0,
    int index = 0,
    int profession = 0,
    int starLv = 1,
    int width = 1,
    int height = 1,
    int baseAttack = 0,
    int baseDefence = 0,
    int baseHp = 0,
    int baseSpeed = 0,
    int[]? defaultSkill = null,
    int[]? passiveSkill = null,
    int upRedLine = 1,
    int downRedLine = 5,
    string headIcon = "",
    string bodyIcon = "",
    int? viewId = null,
    string model = "",
    string? langName = null,
    string waringAreaFile = "",
    int[]? movePathDirection = null,
    int minMoveDistance = 1,
    int maxMoveDistance = 1,
    string dangerAreaFile = ""
) : TableRowBase
{
    public const int HeroType = 1;
    public const int MonsterType = 2;
    public const int BossType = 3;

    public int ID { get; set; } = id;
    public int Type { get; set; } = type;

    public int Index { get; set; } = index;
    public int Profession { get; set; } = profession;
    public int StarLv { get; set; } = starLv;

    /// <summary>The footprint reaches to the right of the anchor cell and towards the far end.</summary>
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    public int BaseAttack { get; set; } = baseAttack;
    public int BaseDefence { get; set; } = baseDefence;
    public int BaseHp { get; set; } = baseHp;

    /// <summary>Within a camp's turn the fastest unit acts first.</summary>
    public int BaseSpeed { get; set; } = baseSpeed;

    /// <summary>The main attack; for a boss, the skills that it rotates through.</summary>
    public int[] DefaultSkill { get; set; } = defaultSkill ?? [];

    public int[] PassiveSkill { get; set; } = passiveSkill ?? [];

    /// <summary>A hero stands below the red line's row plus this.</summary>
    public int UpRedLine { get; set; } = upRedLine;

    /// <summary>A hero stands at most this many rows behind the red line.</summary>
    public int DownRedLine { get; set; } = downRedLine;

    public string HeadIcon { get; set; } = headIcon;
    public string BodyIcon { get; set; } = bodyIcon;

    /// <summary>Always the unit's own id: some readers look the view row up by that.</summary>
    public int ViewId { get; set; } = viewId ?? id;

    public string Model { get; set; } = model;
    public string LangName { get; set; } = langName ?? $"hero_name_{id}";

    /// <summary>The grid of <see cref="WarningAreaTable"/> in which a monster notices heroes.</summary>
    public string WaringAreaFile { get; set; } = waringAreaFile;

    /// <summary>The steps that its path search may take, as on a numeric keypad.</summary>
    public int[] MovePathDirection { get; set; } = movePathDirection ?? [];

    /// <summary>A shorter path is not walked.</summary>
    public int MinMoveDistance { get; set; } = minMoveDistance;

    /// <summary>Cells walked in one turn; 0 never moves.</summary>
    public int MaxMoveDistance { get; set; } = maxMoveDistance;

    /// <summary>Shown on the board in place of the attack area, when set.</summary>
    public string DangerAreaFile { get; set; } = dangerAreaFile;

    public override int GetId() => ID;
}
