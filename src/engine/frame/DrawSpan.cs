using SkiaSharp;

namespace Engine.Frame;

using Engine.Assets.Sprites;
using Engine.Scene;

/// <summary>
/// Which of a frame's draws to make, by their places in the order of drawing: those from one place up to another,
/// and of those, where a rectangle of pixels is given, only the ones that may touch it.
/// </summary>
internal readonly record struct DrawSpan(int From, int To, ChangedArea? Area = null, SKRectI Part = default)
{
    public static DrawSpan Whole => new(0, int.MaxValue);

    public bool IsWhole => From == 0 && To == int.MaxValue && Area is null;

    public bool Takes(int place) =>
        place >= From && place < To && (Area is null || Area.MayTouch(Offset + place, Part));

    /// <summary>The same span over the draws that follow the first so many, counted from there.</summary>
    public DrawSpan After(int count) =>
        this with
        {
            From = Math.Max(0, From - count),
            To = To == int.MaxValue ? To : Math.Max(0, To - count),
            Offset = Offset + count,
        };

    /// <summary>Where the places that this span counts begin in the whole frame's order.</summary>
    public int Offset { get; init; }

    /// <summary>Gathers what was drawn from a stretched bitmap, which is to be drawn again once it gets its own.</summary>
    public HashSet<Component>? Stretched { get; init; }

    /// <summary>Draws one thing, and notes it where its bitmap was stretched.</summary>
    public void Witness(Component part, long stretchedBefore)
    {
        if (Stretched is not null && SpriteBitmaps.StretchedHandedOut != stretchedBefore)
            Stretched.Add(part);
    }
}
