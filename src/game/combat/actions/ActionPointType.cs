namespace Varnholt;

/// <summary>The moments of a unit's round that buffs can act at. The values stand in the buff table.</summary>
public enum ActionPointType { Now = 0, PreCampRoundStart = 1, OnCampRoundEnd = 2, PreSelfRoundStart = 3, OnSelfRoundEnd = 4, PreDragStart = 5, OnDragPosUpdated = 6, OnDragExchanged = 7, PreAllMoveStart = 8, OnAllMoveEnd = 9, PrePatrolStart = 10, OnPatrolEnd = 11, PreSelectionStart = 12, OnSelectionEnd = 13, PreSpellCast = 14, OnSpellCastEnd = 15, PreSpellReleaseStart = 16, OnSpellReleaseEnd = 17, OnMakeHitStart = 18, OnMakeDamage = 19, OnMakeHeal = 20, OnMakeHitEnd = 21, OnKillEnemy = 22, OnSpellReleaseEndTaked = 23, PreHitStart = 24, OnDamage = 25, OnHeal = 26, OnHitEnd = 27, OnDead = 28, Max = 29 }
