namespace Varnholt.Combat;

/// <summary>The turns that one skill still has to rest.</summary>
public sealed class SpellCooldown
{
    public int SpellId { get; private set; }
    public int Cooldown { get; private set; }
    public int CooldownLeft { get; set; }

    /// <summary>A held cooldown does not count down.</summary>
    public bool OnHold { get; private set; }

    public void Init(int cooldown, int cooldownLeft, int spellId, bool onHold) =>
        (Cooldown, CooldownLeft, SpellId, OnHold) = (cooldown, cooldownLeft, spellId, onHold);
}
