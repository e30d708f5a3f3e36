namespace Varnholt;

/// <summary>Every skill: main attacks, learned and triggered skills, and the rows that carry a passive skill.</summary>
public sealed partial class SkillTable : TableBase<SkillTable, SkillRow>
{
    // SelectCamp
    private const int Anyone = 0;
    private const int Enemy = 1;
    private const int Friend = 2;
    private const int Self = 3;
    private const int Wounded = 4;
    private const int LastSwap = 5;

    // SelectOrderType, SelectOrderParam and SelectOrderSortDirection
    private const int ByDistance = 1;
    private const int AtRandom = 2;
    private const int ByAttribute = 3;
    private const int CurrentHp = 5;
    private const int Ascending = 1;

    // PathType
    private const int Projectile = 1;
    private const int AlongPaths = 2;
    private const int FirstInLine = 3;
    private const int MarkedCells = 4;

    protected override void Init()
    {
        AddWarriorSkills();
        AddArcherSkills();
        AddPastorSkills();
        AddMageSkills();
        AddBerserkerSkills();
        AddArbalesterSkills();
        AddSecondMageSkills();
        AddGeneralSkills();
        AddMonsterSkills();
        AddBossSkills();
    }

    /// <summary>What most casts have in common: one launch, an ascending choice and a short pause afterwards.</summary>
    private static SkillRow Cast(SkillRow row, int attackTimes = 1, int beAttackEffectTime = 300)
    {
        row.AttackTimes = attackTimes;
        row.SelectOrderSortDirection = Ascending;
        row.BeAttackEffectTime = beAttackEffectTime;
        return row;
    }
}
