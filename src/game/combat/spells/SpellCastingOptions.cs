/*
 * Hands targets, release and flags to a cast; Init refills the same Targets list each time, and
 * the spell works on that list directly.
 */
namespace Varnholt.Combat;

/// <summary>What a cast is given besides its description.</summary>
public sealed class SpellCastingOptions
{
    public List<SpellExplicitTargets> Targets { get; } = [];
    public SpellCastFlags SpellFlags { get; private set; }
    public CombatCmdSpellRelease CmdRelease { get; private set; } = null!;

    public void Init(IEnumerable<SpellExplicitTargets> targets, CombatCmdSpellRelease release, SpellCastFlags flags)
    {
        Targets.Clear();
        Targets.AddRange(targets);
        (CmdRelease, SpellFlags) = (release, flags);
    }
}
