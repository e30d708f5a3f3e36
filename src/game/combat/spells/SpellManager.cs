namespace Varnholt.Combat;

/// <summary>The spells in flight. It tells them when a unit leaves the fight.</summary>
public sealed class SpellManager : IDisposable
{
    private readonly CombatEntityManager mEntityManager;
    private readonly List<Spell> _activeSpells = new(128);
    private readonly List<Spell> _spellsToRemove = new(128);
    private readonly List<Spell> _spellsToAdd = new(128);

    // Casts that have ended and been disposed, ready for the next cast: a fight casts thousands of them.
    private readonly Stack<Spell> mSpare = new();

    public SpellManager(CombatEntityManager entityManager)
    {
        mEntityManager = entityManager;
        mEntityManager.EventEntityDetach += OnEntityDetach;
    }

    /// <summary>The active spells are being walked, so changes to them are put aside.</summary>
    public bool IsProcessing { get; private set; }

    public void Add(Spell spell)
    {
        spell.SpellState = IsProcessing ? eSpellState.Adding : eSpellState.Active;
        (IsProcessing ? _spellsToAdd : _activeSpells).Add(spell);
    }

    /// <summary>A spell to <see cref="Spell.Init"/> for a cast.</summary>
    public Spell TakeSpell() => mSpare.TryPop(out var spell) ? spell : new Spell();

    public void Remove(Spell spell)
    {
        switch (spell.SpellState)
        {
            case eSpellState.Adding:
                _spellsToAdd.Remove(spell);
                spell.Dispose();
                mSpare.Push(spell);
                break;
            case eSpellState.Active when IsProcessing:
                _spellsToRemove.Add(spell);
                spell.SpellState = eSpellState.Removing;
                break;
            case eSpellState.Active:
                _activeSpells.Remove(spell);
                spell.Dispose();
                mSpare.Push(spell);
                break;
        }
    }

    public void OnEntityDetach(CombatEntity unit)
    {
        var wasProcessing = IsProcessing;
        IsProcessing = true;
        for (var index = _activeSpells.Count - 1; index >= 0; index--)
            _activeSpells[index].HandleCombatEntityDetach(unit);
        for (var index = _spellsToAdd.Count - 1; index >= 0; index--)
            _spellsToAdd[index].HandleCombatEntityDetach(unit);
        IsProcessing = wasProcessing;
    }

    public void Dispose()
    {
        mEntityManager.EventEntityDetach -= OnEntityDetach;
        foreach (var spells in new[] { _activeSpells, _spellsToRemove, _spellsToAdd })
        {
            spells.ForEach(spell => spell.Dispose());
            spells.Clear();
        }
    }
}
