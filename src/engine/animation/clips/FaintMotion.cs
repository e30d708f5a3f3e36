namespace Engine.Animation.Clips;

using Engine.Scene;

/// <summary>
/// The loops whose steps since the frame drawn last were each too small to see, with how far each has moved what it
/// draws, in the steps that the eye can just tell. Loops on one node, or on a node and one below it, move the same
/// pixels together: what each has moved adds up, and the step that brings them to a step that shows asks for a frame.
/// A loop that holds the pose drawn last has moved what it draws by as much since the frame drawn before that, too.
/// </summary>
internal sealed class FaintMotion
{
    private readonly List<(ClipPlayer Loop, Node Root, float Steps)> moved = [];
    private long drawCount = -1;

    /// <summary>Makes room for this many loops, so that none that is noted at rest grows the list.</summary>
    public void MakeRoom(int loops) => moved.EnsureCapacity(loops);

    /// <summary>How far the other loops have moved what this loop's node, or one above or below it, draws.</summary>
    public float Beside(long drawnFrames, ClipPlayer loop, Node root)
    {
        if (drawnFrames != drawCount)
        {
            // Drawn since: what they had moved shows, but where a loop holds the pose drawn before.
            moved.RemoveAll(static each => !each.Loop.IsHeld);
            drawCount = drawnFrames;
        }
        var steps = 0f;
        foreach (var (other, node, far) in moved)
        {
            if (other != loop && (Holds(node, root) || Holds(root, node)))
                steps += far;
        }
        return steps;
    }

    /// <summary>The loop has moved what it draws this far since the frame drawn last, too little to see.</summary>
    public void Note(ClipPlayer loop, Node root, float steps)
    {
        for (var index = 0; index < moved.Count; index++)
        {
            if (moved[index].Loop == loop)
            {
                moved[index] = (loop, root, steps);
                return;
            }
        }
        moved.Add((loop, root, steps));
    }

    private static bool Holds(Node above, Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at == above)
                return true;
        }
        return false;
    }
}
