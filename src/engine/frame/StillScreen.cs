namespace Engine.Frame;

using Engine.Scene;

/// <summary>
/// Decides whether a frame must be drawn: it counts the changes that may show, and keeps the fingerprint of the
/// picture as prepared and as drawn last. A frame is drawn when the picture would look otherwise than the one drawn
/// last, and a screen whose only changes are those of endless ambient motion is drawn at the ambient rate.
/// </summary>
internal sealed class StillScreen(SceneGraph graph)
{
    // A display at 59.94 Hz counts as one at 60: its frames, taken two at a time, draw a motion of 30 a second.
    private const float AmbientRateTolerance = 0.99f;

    private long pictureChanges;
    private long ambientChanges;

    // Steps of ambient motion too small to see: the picture that is prepared holds them, and they ask for no frame.
    private long faintChanges;
    private (int Graph, long Picture, long Ambient) preparedAt = (-1, -1, -1);
    private long preparedWithFaint = -1;
    private (int Graph, long Picture, long Ambient) drawnAt = (-1, -1, -1);
    private int drawnFrame;
    private int fastestAmbientRateSinceDrawn;
    private ulong drawnPicture;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// How many frames a second the loop runs where the display's vblanks pace it, which may be more than the target
    /// (75 or 90 at those rates, 72 at 144 Hz); none where frames keep to the target.
    /// </summary>
    public double? PacedFrameRate { get; set; }

    public int AmbientFrameRate { get; set; } = 30;

    /// <summary>The stage's frame in which the picture was drawn last.</summary>
    public int DrawnInFrame => drawnFrame;

    /// <summary>The fingerprint of the picture as it was prepared last.</summary>
    public ulong PreparedPicture { get; private set; }

    // In frames, and at least every frame. The fastest ambient motion since the last drawn frame sets it.
    public int AmbientFrameInterval => FramesBetweenAmbientSteps(fastestAmbientRateSinceDrawn);

    /// <summary>
    /// How many frames apart the steps of ambient motion at this many frames a second are drawn, at least 1: counted
    /// in the frames that really come, as many as keep the motion from being drawn less often than it asks, so that it
    /// is drawn as often a second on any display.
    /// </summary>
    public int FramesBetweenAmbientSteps(int rate) =>
        Math.Max(
            1,
            (int)(
                (float)(PacedFrameRate ?? TargetFrameRate)
                / (Math.Max(1, Math.Min(rate, AmbientFrameRate)) * AmbientRateTolerance)
            )
        );

    /// <summary>
    /// Something that shows has changed: a step of endless ambient motion where its rate is above 0, which needs this
    /// many frames a second, unless it is too small to see since the frame drawn last (faint); anything else
    /// otherwise.
    /// </summary>
    public void MarkChanged(int ambientMotionRate, bool faint = false)
    {
        if (ambientMotionRate > 0 && faint)
        {
            faintChanges++;
        }
        else if (ambientMotionRate > 0)
        {
            ambientChanges++;
            fastestAmbientRateSinceDrawn = Math.Max(fastestAmbientRateSinceDrawn, ambientMotionRate);
        }
        else
        {
            pictureChanges++;
        }
    }

    /// <summary>
    /// Whether the screen would look otherwise than when it was last drawn, in this frame. Only where something has
    /// changed that is due to show is the picture prepared, and where its fingerprint comes out as the drawn one's, the
    /// screen counts as drawn as it stands.
    /// </summary>
    public bool LooksChangedSinceDrawn(int frame, Func<ulong> prepare)
    {
        if (drawnAt == Changes || OnlyAmbientMotionSinceDrawnAndShownLately(frame))
            return false;
        Prepare(prepare);
        if (PreparedPicture != drawnPicture)
            return true;
        drawnAt = preparedAt;
        return false;
    }

    /// <summary>Prepares the picture unless it has been since the last change.</summary>
    public void EnsurePrepared(Func<ulong> prepare)
    {
        if (preparedAt != Changes || preparedWithFaint != faintChanges)
            Prepare(prepare);
    }

    /// <summary>The prepared picture was drawn in this frame, and came out with this fingerprint.</summary>
    public void Drawn(ulong picture, int frame)
    {
        (drawnAt, drawnPicture, drawnFrame) = (preparedAt, picture, frame);
        fastestAmbientRateSinceDrawn = 0;
    }

    private (int Graph, long Picture, long Ambient) Changes => (graph.Version, pictureChanges, ambientChanges);

    // Counted once prepared: preparing brings the layouts up to date, and what that changes is in the picture.
    private void Prepare(Func<ulong> prepare)
    {
        PreparedPicture = prepare();
        (preparedAt, preparedWithFaint) = (Changes, faintChanges);
    }

    /// <summary>Whether all that has changed since the frame drawn last is endless ambient motion: a screen at rest.</summary>
    public bool OnlyAmbientMotionSinceDrawn => drawnAt.Graph == graph.Version && drawnAt.Picture == pictureChanges;

    private bool OnlyAmbientMotionSinceDrawnAndShownLately(int frame) =>
        OnlyAmbientMotionSinceDrawn && frame - drawnFrame < AmbientFrameInterval;
}
