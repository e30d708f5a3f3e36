/*
 * Fills the table of passive skills, where a row ties an id to the buffs that a unit takes on as
 * it enters a fight. The rows hold no strengths or timings of their own: those stand in the buff
 * rows, so tuning a passive skill usually means editing BuffEffectTable. Several ids, such as
 * 1020210 and 1040110, also occur in SkillEffectTable, where they are separate rows that hand out
 * the same buff through a skill.
 */
namespace Varnholt;

/// <summary>The passive skills that units are born with or learn.</summary>
public sealed class PassiveSkillTable : TableBase<PassiveSkillTable, PassiveSkillRow>
{
    protected override void Init()
    {
        // Two buffs make up one level: 101110 brings the health and 101140 the attack. The next
        // two lines raise both together.
        AddLine(new(1010110, effectType: 1, selfBuff1: 101110, selfBuff2: 101140));
        AddLine(new(1010120, effectType: 1, selfBuff1: 101120, selfBuff2: 101150));
        AddLine(new(1010130, effectType: 1, selfBuff1: 101130, selfBuff2: 101160));
        AddLine(new(1010200, effectType: 1, selfBuff1: 101200));

        AddLine(new(1020100, effectType: 1, selfBuff1: 102100));
        AddLine(new(1020210, effectType: 1, selfBuff1: 102210));
        AddLine(new(1020220, effectType: 1, selfBuff1: 102220));
        AddLine(new(1020230, effectType: 1, selfBuff1: 102230));

        AddLine(new(1030100, effectType: 7, selfBuff1: 100311));
        AddLine(new(1030210, effectType: 7, selfBuff1: 100324));
        AddLine(new(1030220, effectType: 7, selfBuff1: 100325));
        AddLine(new(1030230, effectType: 7, selfBuff1: 100326));

        AddLine(new(1040110, effectType: 1, selfBuff1: 104110));
        AddLine(new(1040120, effectType: 1, selfBuff1: 104120));
        AddLine(new(1040130, effectType: 1, selfBuff1: 104130));
        AddLine(new(1040200, effectType: 1, selfBuff1: 104200));

        AddLine(new(1050110, effectType: 1, selfBuff1: 105000));
        AddLine(new(1050210, effectType: 3, selfBuff1: 105110));
        AddLine(new(1050220, effectType: 3, selfBuff1: 105120));
        AddLine(new(1050230, effectType: 3, selfBuff1: 105130));
        AddLine(new(1050300, effectType: 1, selfBuff1: 105300));

        // The buff stands in an enemy column, yet the unit still puts it on itself. The column
        // only keeps it out of the attributes shown outside a fight.
        AddLine(new(1060110, effectType: 5, enemyBuff1: 106110));
        AddLine(new(1060120, effectType: 5, enemyBuff1: 106121));
        AddLine(new(1060130, effectType: 5, enemyBuff1: 106131));
        AddLine(new(1060200, effectType: 1, selfBuff1: 106022));

        AddLine(new(1100110, effectType: 1, selfBuff1: 110110));
        AddLine(new(1100120, effectType: 1, selfBuff1: 110120));
        AddLine(new(1100130, effectType: 1, selfBuff1: 110130));
        AddLine(new(1100210, effectType: 1, selfBuff1: 110210));
        AddLine(new(1100220, effectType: 1, selfBuff1: 110220));
        AddLine(new(1100230, effectType: 1, selfBuff1: 110230));
        // Of the two columns that name 110310, only the self column counts towards the attributes
        // shown outside a fight.
        AddLine(new(1100310, effectType: 1, enemyBuff1: 110310, selfBuff1: 110310, selfBuff2: 110340));
        AddLine(new(1100320, effectType: 1, enemyBuff1: 110320, selfBuff1: 110320, selfBuff2: 110350));
        AddLine(new(1100330, effectType: 1, enemyBuff1: 110330, selfBuff1: 110330, selfBuff2: 110360));
        AddLine(new(1100410, effectType: 2, selfBuff1: 110410));
        AddLine(new(1100420, effectType: 2, selfBuff1: 110420));
        AddLine(new(1100430, effectType: 2, selfBuff1: 110430));
        AddLine(new(1100500, effectType: 1, selfBuff1: 110500));
        AddLine(new(1100600, effectType: 1, selfBuff1: 110600));
        AddLine(new(1100700, effectType: 1, selfBuff1: 200710));
        AddLine(new(1100800, effectType: 1, selfBuff1: 200810));

        AddLine(new(2040110, effectType: 1, selfBuff1: 204110));
        AddLine(new(3040310, effectType: 1, selfBuff1: 304310));
    }
}
