/// <summary>How the game runs, which decides what quitting means.</summary>
public enum GameModel
{
    /// <summary>Embedded in a native host application, to which quitting returns.</summary>
    Native = 0,

    Standalone = 1,
}
