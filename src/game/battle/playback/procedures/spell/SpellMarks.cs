namespace Varnholt;

/// <summary>Marks the moment at which a spell reaches for a target. It shows nothing.</summary>
public sealed class CombatProcedureSpellBeAttack : CombatProcedure;

/// <summary>Marks the follow-through of a skill that has one. It shows nothing.</summary>
public sealed class CombatProcedureSpellCastEnd : CombatProcedure;

/// <summary>Marks the end of a cast. It shows nothing.</summary>
public sealed class CombatProcedureSpellEnd : CombatProcedure;
