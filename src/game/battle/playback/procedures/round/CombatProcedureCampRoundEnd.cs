namespace Varnholt;

/// <summary>Ends a camp's turn.</summary>
public sealed class CombatProcedureCampRoundEnd()
    : CombatProcedureCampRound(GameEvents.ViewCombatCampChangedEnd, locksCamp: false);
