using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Frame;

using Engine.Primitives;
using Engine.Scene;

/// <summary>
/// Finds the pixels that the next frame draws otherwise than the one drawn last, so that a canvas that still holds the
/// last frame need be drawn again only there. Each thing that is drawn is noted in its order with how it looks and
/// the pixels it may touch. Where as many things come as before, the area is the union of where each one that changed,
/// or moved in the order, was and is now: at a place in the order whose thing is another than before, where the one
/// before was and where the one now is. Where the count changed, or a changed thing cannot tell its pixels, the frame
/// is drawn whole.
/// </summary>
internal sealed class ChangedArea
{
    // Filtering and antialiasing reach past a shape's edge; a whole pixel more on each side covers both.
    private const int Margin = 1;

    // Past this share of the picture, one whole frame, drawn in bands on several cores, ends sooner than the passes
    // over its parts on one.
    private const float MostShare = 0.6f;

    // After a frame that changed only in parts, a screen at rest: its frames are drawn on one thread either way, and
    // what counts is the processor's time, which the passes over parts spare up to about this share. The lobby's
    // islands, over three quarters of the picture, take about a tenth less so than drawn whole.
    private const float MostShareAtRest = 0.85f;

    // A few rectangles are drawn one after another; more are merged into fewer, larger ones.
    private const int MostRectangles = 16;

    private readonly List<SKRectI> rectangles = [];
    private readonly List<SKRectI> leadRectangles = [];
    private readonly List<(int Top, int Bottom)> turnedRows = [];

    // Pixels that a draw paints opaque, whatever lay under them, each with its place in the order.
    private readonly List<Cover> covers = [];
    private bool hasTurnedAnywhere;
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
        turnedRows.Clear();
        covers.Clear();
        hasTurnedAnywhere = false;
        noted++;
    }

    /// <summary>Notes one thing that is drawn.</summary>
    /// <param name="pixels">The device pixels that it may touch; null where that cannot be told.</param>
    /// <param name="isTurned">
    /// Whether it is drawn turned or skewed on the pixels: the drawing library then fills it as a shape, whose edges
    /// come out a step otherwise where a clip cuts them.
    /// </param>
    /// <param name="paints">Whether it puts pixels down itself, as a clip does not.</param>
    public void Note(Component part, ulong look, Rect? pixels, bool isTurned = false, bool paints = true)
    {
        if (isTurned)
            NoteTurned(pixels);
        next.Add(
            new Patch(
                ((long)part.Node.Id << 32) | (uint)RuntimeHelpers.GetHashCode(part),
                Stretched.Contains(part) ? look ^ (0x9E3779B97F4A7C15 * (ulong)noted) : look,
                pixels,
                paints,
                isTurned
            )
        );
    }

    /// <summary>
    /// Notes that the thing noted last paints these pixels opaque, whatever lies under them: what is drawn before it
    /// shows nothing there, and none of it need be drawn again there for a change of what comes before.
    /// </summary>
    public void NoteCover(Rect pixels)
    {
        // Only the whole pixels within it.
        var inner = new SKRectI(
            (int)MathF.Ceiling(pixels.X),
            (int)MathF.Ceiling(pixels.Y),
            (int)MathF.Floor(pixels.Max.X),
            (int)MathF.Floor(pixels.Max.Y)
        );
        if (next.Count > 0 && !inner.IsEmpty)
            covers.Add(new(next.Count - 1, inner));
    }

    /// <summary>
    /// Whether the frame noted last may be drawn in bands that meet above this row of pixels, and still come out as
    /// drawn whole: no draw that is turned crosses the line.
    /// </summary>
    public bool MayCutAbove(int row)
    {
        if (hasTurnedAnywhere)
            return false;
        foreach (var (top, bottom) in turnedRows)
            if (top < row && row < bottom)
                return false;
        return true;
    }

    /// <summary>
    /// What the frame drawn last drew from a stretched bitmap. Such a thing counts as changed, and is drawn again in
    /// every frame until its bitmap is its own, as a whole frame would draw it.
    /// </summary>
    public HashSet<Component> Stretched { get; } = [];

    /// <summary>The number of draws noted for the frame to come.</summary>
    public int Count => next.Count;

    /// <summary>
    /// The most draws from the start of the order that are as they were in the frame drawn last: a picture of them
    /// holds for the new frame too, and the draws after them are drawn over it through the clips that are open there.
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

    /// <summary>
    /// Moves the left edge of each rectangle out to the left edge of every draw from this place on that may touch it,
    /// and every edge out to the whole of a draw that is turned, and merges those that then overlap. The rasteriser
    /// steps a bitmap's sample along a row from where the row's span begins, so a scaled bitmap cut by a clip's left
    /// edge comes out a level or so otherwise in a column further on than drawn whole; cut at its top, bottom or
    /// right, or not at all, it comes out the same. A turned draw is filled as a shape, which comes out otherwise
    /// wherever a clip cuts it.
    /// </summary>
    public void WidenFrom(int place, SKRectI picture)
    {
        if (Rectangles is { } parts)
            Widen(parts, place, next.Count, picture);
    }

    /// <summary>
    /// Where the first so many draws of the frame to come differ from the frame drawn last: where each of them that
    /// changed was and is now, widened as <see cref="WidenFrom"/> widens for those draws alone, with no row left out
    /// for a later draw that covers it. A picture of those draws alone, drawn again there, holds them as they are now.
    /// </summary>
    /// <returns>The rectangles, or null where a changed draw cannot tell its pixels.</returns>
    public List<SKRectI>? ChangesAmongFirst(int count, SKRectI picture) => ChangesAmongFirst(count, 0, picture);

    /// <summary>
    /// Where the first so many draws differ from the frame drawn last, widened only for the draws from a place on: a
    /// picture of the draws before that place, as they are now, copied there first, holds them as drawn whole.
    /// </summary>
    public List<SKRectI>? ChangesAmongFirst(int count, int drawnFrom, SKRectI picture)
    {
        leadRectangles.Clear();
        var was = CollectionsMarshal.AsSpan(drawn);
        var now = CollectionsMarshal.AsSpan(next);
        if (!hasDrawn || was.Length != now.Length || count > now.Length)
            return null;
        for (var index = 0; index < count; index++)
        {
            if (was[index].Identity == now[index].Identity && was[index].Look == now[index].Look)
                continue;
            if (was[index].Identity == now[index].Identity && was[index].LeavesPixels && now[index].LeavesPixels)
                continue;
            if (was[index].Pixels is not { } before || now[index].Pixels is not { } after)
                return null;
            AddClipped(leadRectangles, before, picture);
            AddClipped(leadRectangles, after, picture);
        }
        Merge(leadRectangles);
        Widen(leadRectangles, drawnFrom, count, picture);
        return leadRectangles;
    }

    /// <summary>The first place after this one whose draw differs from the frame drawn last, or none.</summary>
    public int? NextChangeAfter(int place)
    {
        var was = CollectionsMarshal.AsSpan(drawn);
        var now = CollectionsMarshal.AsSpan(next);
        if (!hasDrawn || was.Length != now.Length)
            return null;
        for (var index = place + 1; index < now.Length; index++)
        {
            if (was[index].Identity == now[index].Identity && was[index].Look == now[index].Look)
                continue;
            if (was[index].Identity == now[index].Identity && was[index].LeavesPixels && now[index].LeavesPixels)
                continue;
            return index;
        }
        return null;
    }

    private static void AddClipped(List<SKRectI> to, Rect pixels, SKRectI picture)
    {
        var rectangle = SKRectI.Intersect(picture, Outer(pixels));
        if (rectangle.Width > 0 && rectangle.Height > 0)
            to.Add(rectangle);
    }

    // The whole pixels that a draw may touch, a pixel wider all round.
    private static SKRectI Outer(Rect pixels) =>
        new(
            (int)MathF.Floor(pixels.X) - Margin,
            (int)MathF.Floor(pixels.Y) - Margin,
            (int)MathF.Ceiling(pixels.Max.X) + Margin,
            (int)MathF.Ceiling(pixels.Max.Y) + Margin
        );

    // Widens the parts for the draws from one place up to another; a cover counts only where it is among them.
    private void Widen(List<SKRectI> parts, int place, int end, SKRectI picture)
    {
        for (var widened = true; widened; )
        {
            widened = false;
            for (var index = 0; index < parts.Count; index++)
            {
                var part = parts[index];
                for (var draw = place; draw < end; draw++)
                {
                    if (!next[draw].Paints || !MayTouch(draw, part))
                        continue;
                    var whole = next[draw].Pixels is { } pixels ? SKRectI.Intersect(picture, Outer(pixels)) : picture;
                    var wider = next[draw].IsTurned
                        ? SKRectI.Union(part, Uncovered(whole, draw, part, end))
                        : part with
                        {
                            Left = Math.Min(part.Left, whole.Left),
                        };
                    if (wider == part)
                        continue;
                    // Wider, the part may touch draws that it did not.
                    part = wider;
                    (draw, widened) = (place - 1, true);
                }
                parts[index] = part;
            }
            var count = parts.Count;
            Merge(parts);
            widened |= parts.Count != count;
        }
    }

    // The rows of a draw's pixels above a later draw's cover that hold a part: the part itself, if the cover is across
    // it. A shape cut by a clip at the cover's top comes out as drawn whole above the cut, and is painted over below it;
    // one cut at the cover's foot comes out otherwise in the rows below the cut, which show, so it is drawn whole.
    private SKRectI Uncovered(SKRectI whole, int place, SKRectI part, int end)
    {
        foreach (var (coverPlace, cover) in covers)
        {
            if (coverPlace <= place || coverPlace >= end || cover.Left > whole.Left || whole.Right > cover.Right)
                continue;
            if (cover.Top <= part.Top && part.Bottom <= cover.Bottom)
                return part;
            if (part.Bottom <= cover.Bottom && cover.Top < whole.Bottom && whole.Top < cover.Top)
                whole = whole with { Bottom = Math.Max(cover.Top, part.Bottom) };
        }
        return whole;
    }

    /// <summary>A fingerprint of the first so many draws of the frame to come, and of what holds for all of it.</summary>
    public ulong LeadLook(int count) => LeadLook(nextSetting, CollectionsMarshal.AsSpan(next), count);

    /// <summary>The same fingerprint of the first so many draws of the frame drawn last, where it had as many.</summary>
    public ulong? DrawnLeadLook(int count) =>
        hasDrawn && count <= drawn.Count ? LeadLook(drawnSetting, CollectionsMarshal.AsSpan(drawn), count) : null;

    private static ulong LeadLook(ulong setting, ReadOnlySpan<Patch> patches, int count)
    {
        var hash = new PictureHash();
        hash.Add(setting);
        foreach (ref readonly var patch in patches[..count])
        {
            hash.Add(patch.Identity);
            if (!patch.LeavesPixels)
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
        var atRest = Rectangles is not null;
        Rectangles = hasDrawn && drawnSetting == nextSetting ? Differences(picture, atRest) : null;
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

    private List<SKRectI>? Differences(SKRectI picture, bool atRest)
    {
        if (drawn.Count != next.Count)
            return null;
        rectangles.Clear();
        var was = CollectionsMarshal.AsSpan(drawn);
        var now = CollectionsMarshal.AsSpan(next);
        var lead = now.Length;
        for (var index = 0; index < now.Length; index++)
        {
            // A draw that moved in the order is drawn again where it was and where it is, and so is all that may
            // touch it there, in the new order: a thing that passes another as they bob side by side costs no more.
            if (was[index].Identity == now[index].Identity && was[index].Look == now[index].Look)
                continue;
            // A hit target that moves leaves every pixel as it was.
            if (was[index].Identity == now[index].Identity && was[index].LeavesPixels && now[index].LeavesPixels)
                continue;
            lead = Math.Min(lead, index);
            if (was[index].Pixels is not { } before || now[index].Pixels is not { } after)
                return null;
            Add(before, picture, index);
            Add(after, picture, index);
        }
        UnchangedLead = lead;
        Merge(rectangles);
        return Share(picture) > (atRest ? MostShareAtRest : MostShare) ? null : rectangles;
    }

    private void NoteTurned(Rect? pixels)
    {
        if (pixels is not { } known)
            hasTurnedAnywhere = true;
        else
            turnedRows.Add(((int)MathF.Floor(known.Y) - Margin, (int)MathF.Ceiling(known.Max.Y) + Margin));
    }

    // What a change of the draw at this place asks to be drawn again: where it may touch, but for the rows that a later
    // draw covers across all of its columns.
    private void Add(Rect pixels, SKRectI picture, int place)
    {
        AddUncovered(SKRectI.Intersect(picture, Outer(pixels)), place, 0);
    }

    private void AddUncovered(SKRectI rectangle, int place, int from)
    {
        if (rectangle.Width <= 0 || rectangle.Height <= 0)
            return;
        for (var index = from; index < covers.Count; index++)
        {
            var (coverPlace, cover) = covers[index];
            if (
                coverPlace <= place
                || cover.Left > rectangle.Left
                || rectangle.Right > cover.Right
                || cover.Top >= rectangle.Bottom
                || rectangle.Top >= cover.Bottom
            )
                continue;
            AddUncovered(rectangle with { Bottom = cover.Top }, place, index + 1);
            AddUncovered(rectangle with { Top = cover.Bottom }, place, index + 1);
            return;
        }
        rectangles.Add(rectangle);
    }

    // Rectangles that overlap become one, and so do the two that grow least together while there are too many.
    private static void Merge(List<SKRectI> rectangles)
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
                MergeCheapestPair(rectangles);
                merged = true;
            }
        }
    }

    private static void MergeCheapestPair(List<SKRectI> rectangles)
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

    /// <summary>Makes the lists of a frame's patches and covers ready, on a thread that would otherwise wait.</summary>
    internal static void PrepareTypes()
    {
        FirstUses.OfList<Patch>(default);
        FirstUses.OfList<Cover>(default);
    }

    private readonly record struct Patch(long Identity, ulong Look, Rect? Pixels, bool Paints, bool IsTurned)
    {
        /// <summary>
        /// Whether it puts no pixels down and says where it falls, as a hit target does: it leaves them as they were
        /// wherever it goes. A clip tells no pixels, and changes all that it holds.
        /// </summary>
        public bool LeavesPixels => !Paints && Pixels is not null;
    }

    // Of a type of the engine's own, as the patches are, so that the native image holds the list's code.
    private readonly record struct Cover(int Place, SKRectI Pixels);
}
