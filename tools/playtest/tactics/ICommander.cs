using Varnholt.Combat;

namespace Varnholt.Playtest;

/// <summary>A way of playing a fight.</summary>
public interface ICommander
{
    /// <summary>The next move, which the rules will accept.</summary>
    Move Choose(CombatContext fight);
}
