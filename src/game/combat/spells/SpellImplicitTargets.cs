namespace Varnholt.Combat;

/// <summary>
/// The units that a cast strikes, each once. They stay listed from one attack of the cast to the next.
/// </summary>
public sealed class SpellImplicitTargets(Spell spell) : IDisposable
{
    private readonly List<SpellTargetEntry> mEntries = [];

    public IReadOnlyList<SpellTargetEntry> Entries => mEntries;

    public bool Contains(CombatEntity target)
    {
        foreach (var entry in mEntries)
        {
            if (entry.Target == target)
                return true;
        }
        return false;
    }

    public void AddTargetIfNotExists(CombatEntity? target)
    {
        if (target is not null && !Contains(target))
            mEntries.Add(new SpellTargetEntry(target));
    }

    public void RemoveTargetIfExists(CombatEntity target) => mEntries.RemoveAll(entry => entry.Target == target);

    public void HandleLaunch()
    {
        foreach (var entry in mEntries)
        {
            entry.MissCondition = spell.OriginalCaster.Spells.SpellHitResult(entry.Target, spell.SpellInfo);
            entry.Crit = spell.Caster.Spells.IsSpellCrit(entry.Target, spell);
        }
    }

    public void Dispose() => mEntries.Clear();
}
