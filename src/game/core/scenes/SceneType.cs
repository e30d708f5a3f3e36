namespace Varnholt;

/// <summary>The kinds of <see cref="Scene"/>.</summary>
public enum SceneType
{
    None = 0,
    Guide = 1,
    Lobby = 2,
    Game = 3,
}
