namespace Engine.Animation;

using Engine.Runtime;

/// <summary>
/// Holds the pose of a loop of endless ambient motion between the frames that its own rate asks for, once that pose has
/// been drawn. A screen that is drawn faster for a quicker motion beside it then draws the slow one no more often than
/// it needs, and redraws only where the quick one moves in the frames between. Time goes on as ever: a pose that is
/// taken is the one for the frame's time. While nothing has been drawn since a pose was taken, each frame takes its
/// own, so that a picture drawn now and then shows the motion exactly where it stands.
/// </summary>
internal struct AmbientPacing
{
    // In whole steps of its rate, counted from the stage's first frame: all motion at one rate steps in the same
    // frames, so that things that move alike, side by side, keep their order of drawing as they would unheld.
    private int shownInStep;

    // The stage's count of drawn frames when the pose was taken, plus one: 0 until a pose has been.
    private long drawnBeforeShown;

    /// <summary>Whether a step of motion at this many frames a second is to be shown in this frame.</summary>
    public readonly bool IsDue(StageCore stage, int rate) =>
        stage.DrawCount + 1 == drawnBeforeShown || Step(stage, rate) != shownInStep;

    /// <summary>The pose of this frame has been taken: as a step of ambient motion at this rate, or else at 0.</summary>
    public void Shown(StageCore stage, int rate) =>
        (shownInStep, drawnBeforeShown) = (rate > 0 ? Step(stage, rate) : -1, stage.DrawCount + 1);

    private static int Step(StageCore stage, int rate) => stage.Clock.Frame / stage.FramesBetweenAmbientSteps(rate);
}
