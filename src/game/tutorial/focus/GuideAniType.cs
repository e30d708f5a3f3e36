namespace Varnholt;

/// <summary>How the <see cref="GuideWindow"/> points: an arrow asks for a click, a finger for a drag.</summary>
public enum GuideAniType
{
    Arrow = 0,
    Finger = 1,
}
