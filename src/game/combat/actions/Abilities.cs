namespace Varnholt.Combat;

/// <summary>Taking a turn.</summary>
public sealed class TurnRoundAbility : ActionAbility<TurnRoundAction>;

/// <summary>Choosing targets, and the way to them.</summary>
public sealed class TargetSelectionAbility : ActionAbility<TargetSelectionAction>;

/// <summary>Casting a skill.</summary>
public sealed class SpellAbility : ActionAbility<SpellAction>;

/// <summary>Being put on the board.</summary>
public sealed class MotionInitPostionAbility : ActionAbility<MotionInitPostionAction>;

/// <summary>Being dragged, walking, or being knocked back.</summary>
public sealed class MotionRePostionAbility : ActionAbility<MotionRePostionAction>;

/// <summary>Changing places with another hero.</summary>
public sealed class MotionSwapAbility : ActionAbility<MotionSwapAction>;

/// <summary>Stepping with the squad.</summary>
public sealed class MotionDirectionAbility : ActionAbility<MotionDirectionAction>;
