/*
 * Canvases register here while active, and each call for the order sorts the stored list in place,
 * by layer rank, then sorting order, then place in the tree.
 */
namespace Engine.Ui.Canvas;

using Engine.Scene;

/// <summary>The active canvases, in the one order that both drawing and hit tests follow.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> canvases = [];

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>
    /// Returns the stored list itself, not a copy, so adding or removing a canvas while looping
    /// over it breaks the loop.
    /// </summary>
    public List<Canvas> BackToFront()
    {
        // An insertion sort: the list is short and nearly always in order already.
        for (var next = 1; next < canvases.Count; next++)
        {
            for (var at = next; at > 0 && Compare(canvases[at - 1], canvases[at]) > 0; at--)
                (canvases[at - 1], canvases[at]) = (canvases[at], canvases[at - 1]);
        }
        return canvases;
    }

    private static int Compare(Canvas first, Canvas second)
    {
        // Layer outranks order: (0, 9) comes before (1, 0).
        var bySorting = (first.LayerRank, first.SortingOrder).CompareTo((second.LayerRank, second.SortingOrder));
        return bySorting != 0 ? bySorting : CompareInTree(first.Node, second.Node);
    }

    private static int CompareInTree(Node first, Node second)
    {
        // Lifts the deeper node to the other's depth. If they then meet, one holds the other, and
        // the sign puts the ancestor first, behind its descendant.
        var deeperBy = Depth(first) - Depth(second);
        for (var step = deeperBy; step > 0; step--)
            first = first.Parent!;
        for (var step = deeperBy; step < 0; step++)
            second = second.Parent!;
        if (first == second)
            return deeperBy;

        // Climbs until both are siblings, or both roots with a null parent, whose indexes decide.
        while (first.Parent != second.Parent)
            (first, second) = (first.Parent!, second.Parent!);
        return first.SiblingIndex.CompareTo(second.SiblingIndex);
    }

    private static int Depth(Node node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;
}
