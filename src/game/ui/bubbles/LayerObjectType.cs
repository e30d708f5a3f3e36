namespace Varnholt;

/// <summary>Where an object lives, which decides how its position is brought to the screen.</summary>
public enum LayerObjectType
{
    UI = 0,
    Scene = 1,
}
