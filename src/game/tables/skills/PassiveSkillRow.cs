namespace Varnholt;

/// <summary>A bundle of buffs that a unit puts on itself when it enters a fight, whichever column names them.</summary>
public sealed class PassiveSkillRow(
    int id,
    int effectType = 0,
    int enemyBuff1 = 0,
    int enemyBuff2 = 0,
    int enemyBuff3 = 0,
    int selfBuff1 = 0,
    int selfBuff2 = 0,
    int selfBuff3 = 0,
    int friendBuff1 = 0,
    int friendBuff2 = 0,
    int friendBuff3 = 0,
    string stringParam = ""
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int EffectType { get; set; } = effectType;
    public int EnemyBuff1 { get; set; } = enemyBuff1;
    public int EnemyBuff2 { get; set; } = enemyBuff2;
    public int EnemyBuff3 { get; set; } = enemyBuff3;

    /// <summary>Only the self buffs count towards the attributes shown outside a fight.</summary>
    public int SelfBuff1 { get; set; } = selfBuff1;
    public int SelfBuff2 { get; set; } = selfBuff2;
    public int SelfBuff3 { get; set; } = selfBuff3;

    public int FriendBuff1 { get; set; } = friendBuff1;
    public int FriendBuff2 { get; set; } = friendBuff2;
    public int FriendBuff3 { get; set; } = friendBuff3;
    public string StringParam { get; set; } = stringParam;

    public override int GetId() => ID;
}
