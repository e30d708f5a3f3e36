/*
 * Lists what skills do beyond their plain hit, as rows that a skill names by id in its SkillEffect
 * list. The effect type decides how the parameters are read: as buff ids, as the chance and rows
 * of a knock-back, or not at all for a summons, which uses exParams.
 */
namespace Varnholt;

/// <summary>The effects that skills list.</summary>
public sealed class SkillEffectTable : TableBase<SkillEffectTable, SkillEffectRow>
{
    // EffectType; a row that names none applies buffs too.
    private const int ApplyBuff = 1;
    private const int Damage = 2;
    private const int Heal = 3;
    private const int Dispel = 6;
    private const int Summon = 8;
    private const int KillSelf = 10;
    private const int KnockBack = 11;

    protected override void Init()
    {
        // Names neither a type nor a hit mode, so both stay 0: the buff in param1 is still applied
        // to the target, and lands before the damage.
        AddLine(new(1020210, param1: 102210));
        AddLine(new(1020220, param1: 102220));
        AddLine(new(1020230, param1: 102230));

        AddLine(new(1030210, ApplyBuff, hitMode: 1, selfBuff1: 100424));
        AddLine(new(1030220, ApplyBuff, hitMode: 1, selfBuff1: 100425));
        AddLine(new(1030230, ApplyBuff, hitMode: 1, selfBuff1: 100426));

        AddLine(new(1040110, ApplyBuff, hitMode: 1, param1: 104110));
        AddLine(new(1040120, ApplyBuff, hitMode: 1, param1: 104120));
        AddLine(new(1040130, ApplyBuff, hitMode: 1, param1: 104130));

        AddLine(new(1050210, Heal, hitMode: 1, param1: 4000, stringParam: "SkillArea5"));
        AddLine(new(1050220, Heal, hitMode: 1));
        AddLine(new(1050230, Heal, hitMode: 1));
        AddLine(new(1050310, Dispel, hitMode: 1));

        // Hit mode stays 0 here, unlike in most rows, so the caster already carries the head-shot
        // buff when the hit's damage is dealt.
        AddLine(new(1060110, ApplyBuff, selfBuff1: 106110));
        AddLine(new(1060120, ApplyBuff, selfBuff1: 106121));
        AddLine(new(1060130, ApplyBuff, selfBuff1: 106131));

        AddLine(new(1100410, Damage, hitMode: 1, param1: 10011, param2: 10014));
        AddLine(new(1100420, Damage, hitMode: 1, param1: 10011, param2: 10014));
        AddLine(new(1100430, Damage, hitMode: 1, param1: 10011, param2: 10014));
        AddLine(new(1100500, ApplyBuff, hitMode: 1));
        AddLine(new(1100600, ApplyBuff, hitMode: 1));
        AddLine(new(1100700, ApplyBuff, hitMode: 1));
        AddLine(new(1100800, ApplyBuff, hitMode: 1));

        AddLine(new(2030100, KnockBack, hitMode: 1, bulletId: 200200, param1: 100, param2: 1));
        AddLine(new(2040000, KillSelf, hitMode: 1));
        AddLine(new(2040100, ApplyBuff, hitMode: 1));

        AddLine(new(3010200, KnockBack, hitMode: 1, param1: 100, param2: 1));
        // A chance of 100 and three rows of push. Param3, the collision percent, stays 0.
        AddLine(new(3020100, KnockBack, hitMode: 1, param1: 100, param2: 3));
        // Ids and counts alternate, so the list needs an even length. This row calls three units,
        // and the next one four, because its last pair asks for two of 200400.
        AddLine(new(3030110, Summon, hitMode: 1, exParams: [200100, 1, 200200, 1, 200400, 1]));
        AddLine(new(3030120, Summon, hitMode: 1, exParams: [200100, 1, 200200, 1, 200400, 2]));
        AddLine(new(3040200, KnockBack, hitMode: 1, param1: 100, param2: 2));
        AddLine(new(3040300, Summon, hitMode: 1, exParams: [200700, 2]));
        AddLine(new(3040400, KillSelf, hitMode: 1));
        AddLine(new(3040410, ApplyBuff, hitMode: 1));

        AddLine(new(4000000, KnockBack, hitMode: 1, param1: 100, param2: 3));
    }
}
