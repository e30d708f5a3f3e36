using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>Plays without a thought: Forward, and Stand when that would be refused.</summary>
public sealed class Marcher : ICommander
{
    public Move Choose(CombatContext fight) => new(new Forecast(fight).IsLineHeld() ? Order.Stand : Order.Forward);
}
