namespace Varnholt;

/// <summary>How often the module registry ticks a module.</summary>
public enum eUpdateLevel
{
    NoUpdate = 0,
    PerFrame = 1,
    PerSecond = 2,
    PerMinutes = 3,
}
