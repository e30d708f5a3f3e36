namespace Varnholt;

/// <summary>Begins a camp's turn, and announces that of the monsters when they do anything in it.</summary>
public sealed class CombatProcedureCampRoundStart()
    : CombatProcedureCampRound(GameEvents.ViewCombatCampChangedStart, locksCamp: true);
