using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Frame;

using Engine.Primitives;
using Engine.Scene;

/// <summary>
/// Finds the pixels that the next frame draws otherwise than the one drawn last, so that a canvas that still holds the
/// last frame need be drawn again only there. Each thing that is drawn is noted in its order with how it looks and
/// the pixels it may touch. Where the same things come in the same order, the area is the union of where each one
/// that changed was and is now; where anything came, went or moved in the order, or where a changed thing cannot tell
/// its pixels, the frame is drawn whole.
/// </summary>
internal sealed class ChangedArea
{
    // Filtering and antialiasing reach past a shape's edge; a whole pixel more on each side covers both.
    private const int Margin = 1;

    // Past this share of the picture, one whole frame costs less than the passes over its parts.
    private const float MostShare = 0.6f;

    // A few rectangles are drawn one after another; more are merged into fewer, larger ones.
    private const int MostRectangles = 6;

    private readonly List<SKRectI> rectangles = [];
    private List<Patch> drawn = [];
    private List<Patch> next = [];
    private ulong drawnSetting;
    private ulong nextSetting;
    private bool hasDrawn;
    private long noted;

    /// <summary>The rectangles of device pixels to draw again, or null for the whole frame.</summary>
    public List<SKRectI>? Rectangles { get; private set; }

    public void Begin()
    {
        next.Clear();
        noted++;
    }

    /// <summary>Notes one thing that is drawn.</summary>
    /// <param name="pixels">The device pixels that it may touch; null where that cannot be told.</param>
    /// <param name="mayCut">Whether the frame may be cut before this draw, and the rest drawn apart.</param>
    public void Note(Component part, ulong look, Rect? pixels, bool mayCut = true) =>
        next.Add(
            new Patch(
                ((long)part.Node.Id << 32) | (uint)RuntimeHelpers.GetHashCode(part),
                Stretched.Contains(part) ? look ^ (0x9E3779B97F4A7C15 * (ulong)noted) : look,
                pixels,
                mayCut
            )
        );

    /// <summary>
    /// What the frame drawn last drew from a stretched bitmap. Such a thing counts as changed, and is drawn again in
    /// every frame until its bitmap is its own, as a whole frame would draw it.
    /// </summary>
    public HashSet<Component> Stretched { get; } = [];

    /// <summary>The number of draws noted for the frame to come.</summary>
    public int Count => next.Count;

    /// <summary>
    /// The most draws from the start of the order that are as they were in the frame drawn last, cut where the frame
    /// may be cut: a picture of them holds for the new frame too.
    /// </summary>
    public int UnchangedLead { get; private set; }

    /// <summary>Whether a draw of the frame to come may touch a rectangle of pixels.</summary>
    public bool MayTouch(int place, SKRectI part) =>
        next[place].Pixels is not { } pixels
        || (
            pixels.X - Margin < part.Right
            && part.Left < pixels.Max.X + Margin
            && pixels.Y - Margin < part.Bottom
            && part.Top < pixels.Max.Y + Margin
        );

    /// <summary>A fingerprint of the first so many draws of the frame to come, and of what holds for all of it.</summary>
    public ulong LeadLook(int count)
    {
        var hash = new PictureHash();
        hash.Add(nextSetting);
        foreach (ref readonly var patch in CollectionsMarshal.AsSpan(next)[..count])
        {
            hash.Add(patch.Identity);
            hash.Add(patch.Look);
        }
        return hash.Value;
    }

    /// <summary>Works out what the noted frame must draw over the last one, on a picture of these pixels.</summary>
    /// <param name="setting">What holds for the whole frame, such as the camera and the canvas's matrix.</param>
    public void Compare(SKRectI picture, ulong setting)
    {
        nextSetting = setting;
        UnchangedLead = 0;
        Rectangles = hasDrawn && drawnSetting == nextSetting ? Differences(picture) : null;
    }

    /// <summary>The noted frame has been drawn, whole or in part: the next is weighed against it.</summary>
    public void Commit()
    {
        (drawn, next) = (next, drawn);
        drawnSetting = nextSetting;
        hasDrawn = true;
    }

    /// <summary>The picture no longer holds the frame drawn last: the next is drawn whole.</summary>
    public void Forget() => hasDrawn = false;

    private List<SKRectI>? Differences(SKRectI picture)
    {
        if (drawn.Count != next.Count)
            return null;
        rectangles.Clear();
        var was = CollectionsMarshal.AsSpan(drawn);
        var now = CollectionsMarshal.AsSpan(next);
        var lead = now.Length;
        for (var index = 0; index < now.Length; index++)
        {
            if (was[index].Identity != now[index].Identity)
                return null;
            if (was[index].Look == now[index].Look)
                continue;
            lead = Math.Min(lead, index);
            if (was[index].Pixels is not { } before || now[index].Pixels is not { } after)
                return null;
            Add(before, picture);
            Add(after, picture);
        }
        while (lead > 0 && lead < now.Length && !now[lead].MayCut)
            lead--;
        UnchangedLead = lead;
        Merge();
        return Share(picture) > MostShare ? null : rectangles;
    }

    private void Add(Rect pixels, SKRectI picture)
    {
        var rectangle = SKRectI.Intersect(
            picture,
            new SKRectI(
                (int)MathF.Floor(pixels.X) - Margin,
                (int)MathF.Floor(pixels.Y) - Margin,
                (int)MathF.Ceiling(pixels.Max.X) + Margin,
                (int)MathF.Ceiling(pixels.Max.Y) + Margin
            )
        );
        if (!rectangle.IsEmpty)
            rectangles.Add(rectangle);
    }

    // Rectangles that overlap become one, and so do the two that grow least together while there are too many.
    private void Merge()
    {
        for (var merged = true; merged; )
        {
            merged = false;
            for (var first = 0; first < rectangles.Count && !merged; first++)
            {
                for (var second = first + 1; second < rectangles.Count && !merged; second++)
                {
                    if (!rectangles[first].IntersectsWith(rectangles[second]))
                        continue;
                    rectangles[first] = SKRectI.Union(rectangles[first], rectangles[second]);
                    rectangles.RemoveAt(second);
                    merged = true;
                }
            }
            if (!merged && rectangles.Count > MostRectangles)
            {
                MergeCheapestPair();
                merged = true;
            }
        }
    }

    private void MergeCheapestPair()
    {
        var (best, bestFirst, bestSecond) = (long.MaxValue, 0, 1);
        for (var first = 0; first < rectangles.Count; first++)
        {
            for (var second = first + 1; second < rectangles.Count; second++)
            {
                var growth =
                    Area(SKRectI.Union(rectangles[first], rectangles[second]))
                    - Area(rectangles[first])
                    - Area(rectangles[second]);
                if (growth < best)
                    (best, bestFirst, bestSecond) = (growth, first, second);
            }
        }
        rectangles[bestFirst] = SKRectI.Union(rectangles[bestFirst], rectangles[bestSecond]);
        rectangles.RemoveAt(bestSecond);
    }

    private float Share(SKRectI picture)
    {
        var area = 0L;
        foreach (var rectangle in rectangles)
            area += Area(rectangle);
        return (float)area / Math.Max(1, Area(picture));
    }

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;

    private readonly record struct Patch(long Identity, ulong Look, Rect? Pixels, bool MayCut);
}
