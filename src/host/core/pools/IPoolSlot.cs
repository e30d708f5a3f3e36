namespace TavrelFramework;

/// <summary>
/// An object that remembers the pool that holds it idle, so that the pool can tell a second release of it without
/// looking it up in a set of its own.
/// </summary>
public interface IPoolSlot
{
    /// <summary>The pool that keeps the object idle, or null while someone uses it. Only the pool sets it.</summary>
    IPrecisPool? IdleIn { get; set; }
}
