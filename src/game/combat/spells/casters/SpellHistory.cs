using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Combat;

/// <summary>A unit's cooldowns, counted in its own turns. Only the bosses' choice of skill heeds them.</summary>
public sealed class SpellHistory
{
    private readonly OrderedDictionary<int, SpellCooldown> spellCooldownsById = [];

    public CombatEntity? Caster { get; private set; }

    /// <summary>The id of the last skill cast.</summary>
    public int LastSpell { get; private set; }

    public void Init(CombatEntity entity) => (Caster, LastSpell) = (entity, 0);

    public void Detach() => spellCooldownsById.Clear();

    public void HandleCooldown(SpellInfo info)
    {
        if (info.IsPassive)
            return;

        LastSpell = info.Id;
        if (info.CooldownTime > 0)
            AddCooldown(info.Id, info.CooldownTime, info.CooldownTime);
    }

    public SpellCooldown AddCooldown(int spellId, int cooldownTime, int cooldownTimeLeft)
    {
        if (!spellCooldownsById.TryGetValue(spellId, out var cooldown))
            spellCooldownsById.Add(spellId, cooldown = new SpellCooldown());

        // One more, because a turn counts down before the unit acts in it.
        cooldown.Init(cooldownTime, cooldownTimeLeft + 1, spellId, onHold: false);
        return cooldown;
    }

    public void DoUpdateRound(int round)
    {
        foreach (var (_, cooldown) in spellCooldownsById)
        {
            if (cooldown is { CooldownLeft: > 0, OnHold: false })
                cooldown.CooldownLeft--;
        }
    }

    public bool HasCooldown(int spellId, [NotNullWhen(true)] out SpellCooldown? cooldown) =>
        spellCooldownsById.TryGetValue(spellId, out cooldown) && cooldown.CooldownLeft > 0;

    public bool IsReady(int spellId) => !HasCooldown(spellId, out _);
}
