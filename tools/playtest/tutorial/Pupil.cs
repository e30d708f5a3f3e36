namespace Varnholt.Playtest;

/// <summary>
/// Does what the tutorial and the story ask, knowing only what is on the screen: it reads the line, finds the arrow and
/// watches the finger. It fails when it is asked for something that cannot be done.
/// </summary>
public sealed class Pupil(Playtester player)
{
    private const string Story = "PlotWindow";
    private const string Arrow = "GuideWindow/Arrow";
    private const string Finger = "GuideWindow/Finger";

    private static readonly Vector2 Anywhere = new(540, 1200);

    /// <summary>Raised by <see cref="Follow"/> while the cue is still on the screen.</summary>
    public event Action<Cue>? Understood;

    /// <summary>Whether the screen asks for anything now. No time passes.</summary>
    public bool IsAsked => player.Sees(Story) || player.Sees(Arrow) || player.Sees(Finger);

    /// <summary>Does the one thing that is asked for, and tells whether there was one.</summary>
    public bool Follow()
    {
        if (Read() is not { } cue)
            return false;

        Understood?.Invoke(cue);
        Obey(cue);
        return true;
    }

    /// <summary>Looks for as long as it takes to understand what is asked; null when nothing is.</summary>
    public Cue? Read()
    {
        if (Playtester.Look(Story) is { } story)
            return ReadLine(story);
        if (Playtester.Look(Arrow) is { } arrow)
            return ReadArrow(arrow);
        return Playtester.Look(Finger) is { } finger ? ReadFinger(finger) : null;
    }

    public void Obey(Cue cue)
    {
        switch (cue)
        {
            case LineCue:
                player.Stage.Click(Anywhere);
                break;
            case ArrowCue arrow:
                player.Stage.Click(arrow.Point);
                break;
            case FingerCue finger:
                player.Stage.Drag(finger.From, finger.To);
                break;
        }
    }

    private Cue? ReadLine(Node story)
    {
        Typewriter? line = null;
        player.WaitUntil(
            () =>
            {
                line = (Playtester.Look($"{Story}/Text") ?? Playtester.Look("Bubble/Text"))?.Get<Typewriter>();
                return !story.Active
                    || (line is { State: not TypewriterState.Outputting } && EventSystem.HitTest(Anywhere) == story);
            },
            "the story's line"
        );
        return story.Active ? new LineCue(line!.Node.Require<Label>().Text) : Read();
    }

    private Cue? ReadArrow(Node arrow)
    {
        Vector2 point;
        do
        {
            point = PointOf(arrow);
            player.Stage.Step(2);
        } while (arrow.ActiveInHierarchy && Vector2.Distance(point, PointOf(arrow)) > 1);

        player.WaitUntil(
            () => !arrow.ActiveInHierarchy || TargetAt(PointOf(arrow)) is not null,
            "a target under the arrow"
        );
        return arrow.ActiveInHierarchy ? new ArrowCue(PointOf(arrow), TargetAt(PointOf(arrow))!) : Read();
    }

    /// <summary>The finger slides smoothly, and jumps only from its goal back to its start.</summary>
    private FingerCue ReadFinger(Node finger)
    {
        const float jump = 60;
        Vector2 before,
            now = PointOf(finger);
        FingerCue? way = null;
        player.WaitUntil(
            () =>
            {
                (before, now) = (now, PointOf(finger));
                way = Vector2.Distance(before, now) > jump ? new FingerCue(From: now, To: before) : null;
                return way is not null;
            },
            "the finger to show its way"
        );
        player.WaitUntil(() => TargetAt(way!.From) is not null, "something to drag under the finger");
        return way!;
    }

    private static Vector2 PointOf(Node pointer) => pointer.Position.AsVector2();

    /// <summary>What a press lands on, unless that is the cover that blocks input during an animation.</summary>
    private static Node? TargetAt(Vector2 point) =>
        EventSystem.HitTest(point) is { Name: not "MaskEvent" } hit ? hit : null;
}
