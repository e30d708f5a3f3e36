namespace Varnholt.Combat;

/// <summary>Looking around. For a boss it also remembers where its skill rotation stands.</summary>
public sealed class PatrolAbility : ActionAbility<PatrolAction>
{
    private const int NoSkillYet = -1;

    /// <summary>The index among the boss's skills that its last switch left.</summary>
    public int SpellIndex { get; set; } = NoSkillYet;

    /// <summary>The index that the fourth boss chose last.</summary>
    public int cacheYanMoSpell { get; private set; } = NoSkillYet;

    public void SetYanMoSpellIndex(int index) => cacheYanMoSpell = index;

    public override void Init(object? initData)
    {
        base.Init(initData);
        SpellIndex = cacheYanMoSpell = NoSkillYet;
    }

    public override void Dispose()
    {
        base.Dispose();
        SpellIndex = cacheYanMoSpell = NoSkillYet;
    }
}
