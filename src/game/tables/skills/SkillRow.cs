namespace Varnholt;

/// <summary>One skill: whom it picks, what it does to them and how the cast is shown. Times are milliseconds.</summary>
public sealed class SkillRow(
    int id,
    string langName = "",
    string icon = "",
    string langDesc = "",
    string[]? descFormat = null,
    int[]? casterCondition = null,
    string attackAreaFile = "",
    int attackBonus = 0,
    int attackTimes = 0,
    int cd = 0,
    int isDirectional = 0,
    int isTrigger = 0,
    int isDefaultDamage = 0,
    int isInsert = 0,
    int passiveSkillId = 0,
    int[]? skillEffect = null,
    int param1 = 0,
    int param2 = 0,
    string stringParam = "",
    string selectLogic = "",
    int[]? selectCamp = null,
    int selectMaxCount = 0,
    int selectOrderType = 0,
    int selectOrderParam = 0,
    int selectOrderSortDirection = 0,
    int pathType = 0,
    int beAttackNoBulltsDepayTime = 0,
    int bulltsId = 0,
    int calmTime = 0,
    string calmEffect = "",
    string calmSound = "",
    int castTime = 0,
    string castAnimation = "",
    string castEffect = "",
    string castSound = "",
    int releaseTime = 0,
    string releaseEffect = "",
    string beReleaseAimAnimation = "",
    string beReleaseAimEffect = "",
    string releaseSound = "",
    string afterReleaseAnimation = "",
    string beAttackEffect = "",
    string beAttackSound = "",
    int beAttackEffectTime = 0
) : TableRowBase
{
    /// <summary>Heroes' skills are 1xxxxx, monsters' 2xxxxx, bosses' 3xxxxx.</summary>
    public int ID { get; set; } = id;

    public string LangName { get; set; } = langName;
    public string Icon { get; set; } = icon;
    public string LangDesc { get; set; } = langDesc;
    public string[] DescFormat { get; set; } = descFormat ?? [""];
    public int[] CasterCondition { get; set; } = casterCondition ?? [];

    /// <summary>The grid of <see cref="SkillAreaTable"/> that the skill covers.</summary>
    public string AttackAreaFile { get; set; } = attackAreaFile;

    /// <summary>Percent added to the caster's spell power, before buffs.</summary>
    public int AttackBonus { get; set; } = attackBonus;

    /// <summary>Launches in one cast.</summary>
    public int AttackTimes { get; set; } = attackTimes;

    /// <summary>Rounds that a boss waits before it casts the skill again.</summary>
    public int CD { get; set; } = cd;

    /// <summary>Above 0: an obstacle between caster and target stops the hit.</summary>
    public int IsDirectional { get; set; } = isDirectional;

    /// <summary>Above 0: cast by a buff, with its hit scaled by <see cref="Param2"/>.</summary>
    public int IsTrigger { get; set; } = isTrigger;

    /// <summary>Above 0: the plain damage or healing is dealt even when the skill has effects.</summary>
    public int IsDefaultDamage { get; set; } = isDefaultDamage;

    /// <summary>Above 0: played from the start of the round, beside the other casts.</summary>
    public int IsInsert { get; set; } = isInsert;

    /// <summary>Above 0: the row is never cast and only carries this passive skill.</summary>
    public int PassiveSkillId { get; set; } = passiveSkillId;

    /// <summary>Rows of <see cref="SkillEffectTable"/>, in the order in which they act.</summary>
    public int[] SkillEffect { get; set; } = skillEffect ?? [];

    /// <summary>Added to a triggered hit after scaling.</summary>
    public int Param1 { get; set; } = param1;

    /// <summary>The percent of the plain hit that a triggered skill deals.</summary>
    public int Param2 { get; set; } = param2;

    public string StringParam { get; set; } = stringParam;
    public string SelectLogic { get; set; } = selectLogic;

    /// <summary>Who may be hit: 0 any, 1 enemy, 2 friend, 3 self, 4 wounded, 5 last swap, 6 last targets.</summary>
    public int[] SelectCamp { get; set; } = selectCamp ?? [];

    public int SelectMaxCount { get; set; } = selectMaxCount;

    /// <summary>Among too many candidates: 0 as found, 1 by distance, 2 at random, 3 by an attribute.</summary>
    public int SelectOrderType { get; set; } = selectOrderType;

    /// <summary>The attribute that order 3 compares.</summary>
    public int SelectOrderParam { get; set; } = selectOrderParam;

    /// <summary>1 ascending, 2 descending.</summary>
    public int SelectOrderSortDirection { get; set; } = selectOrderSortDirection;

    /// <summary>0 plain hit, 1 projectile, 2 along the area's paths, 3 first in a line, 4 marked cells.</summary>
    public int PathType { get; set; } = pathType;

    public int BeAttackNoBulltsDepayTime { get; set; } = beAttackNoBulltsDepayTime;

    /// <summary>The row of <see cref="SkillBulletTable"/>.</summary>
    public int BulltsId { get; set; } = bulltsId;

    /// <summary>The wind-up before the attack animation.</summary>
    public int CalmTime { get; set; } = calmTime;

    public string CalmEffect { get; set; } = calmEffect;
    public string CalmSound { get; set; } = calmSound;

    /// <summary>From the start of the attack animation to the release.</summary>
    public int CastTime { get; set; } = castTime;

    public string CastAnimation { get; set; } = castAnimation;
    public string CastEffect { get; set; } = castEffect;
    public string CastSound { get; set; } = castSound;

    /// <summary>From the release to the hits.</summary>
    public int ReleaseTime { get; set; } = releaseTime;

    public string ReleaseEffect { get; set; } = releaseEffect;
    public string BeReleaseAimAnimation { get; set; } = beReleaseAimAnimation;
    public string BeReleaseAimEffect { get; set; } = beReleaseAimEffect;
    public string ReleaseSound { get; set; } = releaseSound;
    public string AfterReleaseAnimation { get; set; } = afterReleaseAnimation;
    public string BeAttackEffect { get; set; } = beAttackEffect;
    public string BeAttackSound { get; set; } = beAttackSound;

    /// <summary>The pause after the cast.</summary>
    public int BeAttackEffectTime { get; set; } = beAttackEffectTime;

    public override int GetId() => ID;
}
