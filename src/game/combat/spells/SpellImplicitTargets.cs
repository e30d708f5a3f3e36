namespace Varnholt.Combat;

/// <summary>
/// The units that a cast strikes, each once. They stay listed from one attack of the cast to the next.
/// </summary>
public sealed class SpellImplicitTargets(Spell spell) : IDisposable
{
    private readonly List<SpellTargetEntry> mEntries = [];

    // Entries of casts that have ended; a cast takes its entries from here before it makes new ones.
    private readonly List<SpellTargetEntry> mSpare = [];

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
        if (target is null || Contains(target))
            return;
        if (mSpare.Count == 0)
        {
            mEntries.Add(new SpellTargetEntry(target));
            return;
        }
        var entry = mSpare[^1];
        mSpare.RemoveAt(mSpare.Count - 1);
        entry.Aim(target);
        mEntries.Add(entry);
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

    public void Dispose()
    {
        mSpare.AddRange(mEntries);
        mEntries.Clear();
    }
}
