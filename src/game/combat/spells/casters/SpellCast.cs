namespace Varnholt.Combat;

/// <summary>Holds the spell that a unit is in the middle of casting.</summary>
public sealed class SpellCast : IDisposable
{
    /// <summary>The two ends of a cast.</summary>
    public enum HandleMode
    {
        Started = 0,
        Finished = 1,
    }

    public CombatEntity? Caster { get; private set; }
    public Spell? Spell { get; private set; }

    public void Init(CombatEntity caster) => (Caster, Spell) = (caster, null);

    public void HandleSpellCast(Spell spell, HandleMode mode) => Spell = mode == HandleMode.Started ? spell : null;

    public void Cancel() => Spell = null;

    public void Dispose() => Cancel();
}
