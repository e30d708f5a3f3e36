/*
 * Groups the eight events that AnnouncedMotionAction raises, with one shared instance for each
 * kind of motion. The parameters all have one type, so two arguments in the wrong order still
 * compile and only swap the reports.
 */
namespace Varnholt.Combat;

/// <summary>The events by which one kind of motion reports its outcomes.</summary>
public sealed record MotionEvents(
    GameEvents OverRedLine,
    GameEvents BehindRedLine,
    GameEvents OffBoard,
    GameEvents CellTaken,
    GameEvents LeftCell,
    GameEvents EnteredCell,
    GameEvents NoMove,
    GameEvents Moved
)
{
    public static MotionEvents SquadStep { get; } =
        new(
            GameEvents.MoveDirectionRedLineUp,
            GameEvents.MoveDirectionRedLineBack,
            GameEvents.MoveDirectionOutAreaDontMove,
            GameEvents.MoveDirectionPosSeatedDontMove,
            GameEvents.MoveDirectionLeaveCell,
            GameEvents.MoveDirectionEnterCell,
            GameEvents.MoveDirectionNoMove,
            GameEvents.MoveDirectionFromTo
        );

    /// <summary>
    /// Drags and swaps both report with this set. A swap goes straight to SetEntityPos, so it
    /// raises only the last four events of the record.
    /// </summary>
    public static MotionEvents Reposition { get; } =
        new(
            GameEvents.ReposEntityRedLineUp,
            GameEvents.ReposEntityRedLineBack,
            GameEvents.ReposEntityOutAreaDontMove,
            GameEvents.ReposEntityPosSeatedDontMove,
            GameEvents.ReposEntityLeaveCell,
            GameEvents.ReposEntityEnterCell,
            GameEvents.ReposEntityNoMove,
            GameEvents.ReposEntityFromTo
        );
}
