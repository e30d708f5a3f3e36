using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>What a forecast needs to know of a skill, read from the tables once.</summary>
internal sealed class Attack
{
    /// <param name="areaFile">The area that a passive skill has put in place of the skill's own.</param>
    public Attack(int skillId, string? areaFile = null)
    {
        var row = SkillTable.dicRows[skillId];
        var effects = row.SkillEffect.Select(id => SkillEffectTable.dicRows[id]).ToList();
        Heals = row.IsSupport();
        Area = new Area([
            .. SkillAreaTable.Get(areaFile ?? row.AttackAreaFile)!,
            .. Heals ? [Point.Zero] : (Point[])[],
        ]);
        Paths = [.. SkillAreaTable.GetPaths(areaFile ?? row.AttackAreaFile)?.Select(path => new Area(path)) ?? []];
        PathType = (eSpellPathType)row.PathType;
        (Targets, Times) = (row.SelectMaxCount, row.AttackTimes);
        Percent = row.IsTrigger > 0 ? row.Param2 : 100 + row.AttackBonus;
        NeedsClearShot = row.IsDirectional > 0;
        PrefersWeakest = (eTargetingSelectOrderType)row.SelectOrderType != eTargetingSelectOrderType.Distance;
        KnockBack = Effect(SpellEffectType.StrikeFly)?.Param2 ?? 0;
        IsSuicide = Effect(SpellEffectType.KillSelf) is not null;
        Summons =
        [
            .. (Effect(SpellEffectType.Summon)?.ExParams ?? [])
                .Chunk(2)
                .SelectMany(pair => Enumerable.Repeat(pair[0], pair[1])),
        ];

        SkillEffectRow? Effect(SpellEffectType type) => effects.Find(effect => effect.EffectType == (int)type);
    }

    public Area Area { get; }
    public Area[] Paths { get; }
    public eSpellPathType PathType { get; }
    public int Targets { get; }
    public int Times { get; init; }

    /// <summary>The share of its owner's power that a hit deals.</summary>
    public int Percent { get; }
    public bool Heals { get; }
    public bool NeedsClearShot { get; }

    /// <summary>Also true of a choice at random, which is foreseen at its worst.</summary>
    public bool PrefersWeakest { get; }
    public int KnockBack { get; }
    public bool IsSuicide { get; }
    public int[] Summons { get; }
}
