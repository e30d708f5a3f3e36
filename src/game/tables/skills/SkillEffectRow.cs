namespace Varnholt;

/// <summary>Something that a skill does besides its plain hit: a buff, a summons, a knock-back.</summary>
public sealed class SkillEffectRow(
    int id,
    int effectType = 0,
    int hitMode = 0,
    int bulletId = 0,
    int param1 = 0,
    int param2 = 0,
    int param3 = 0,
    int selfBuff1 = 0,
    int selfBuff2 = 0,
    int selfBuff3 = 0,
    int friendBuff1 = 0,
    int friendBuff2 = 0,
    int friendBuff3 = 0,
    string stringParam = "",
    int[]? exParams = null
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int EffectType { get; set; } = effectType;

    /// <summary>When buffs land: 0 before the hit's damage, otherwise after it.</summary>
    public int HitMode { get; set; } = hitMode;

    public int BulletId { get; set; } = bulletId;

    /// <summary>More buffs for the target; for a knock-back its chance, rows and collision percent.</summary>
    public int Param1 { get; set; } = param1;
    public int Param2 { get; set; } = param2;
    public int Param3 { get; set; } = param3;

    /// <summary>Buffs for the caster.</summary>
    public int SelfBuff1 { get; set; } = selfBuff1;
    public int SelfBuff2 { get; set; } = selfBuff2;
    public int SelfBuff3 { get; set; } = selfBuff3;

    /// <summary>Buffs for the target.</summary>
    public int FriendBuff1 { get; set; } = friendBuff1;
    public int FriendBuff2 { get; set; } = friendBuff2;
    public int FriendBuff3 { get; set; } = friendBuff3;

    public string StringParam { get; set; } = stringParam;

    /// <summary>For a summons: pairs of unit id and count.</summary>
    public int[] ExParams { get; set; } = exParams ?? [];

    public override int GetId() => ID;
}
