namespace Varnholt;

/// <summary>The one way into the game, for the desktop program and the headless player alike.</summary>
public static class Startup
{
    private const string FirstScene = "launcher";

    /// <summary>Opens the first scene on the running stage. Stepping the stage does the rest.</summary>
    public static void Launch()
    {
        ClientApp.CreateBuiltInRoot = () => new SharedLibary.ClientApp();
        Scenes.LoadNow(FirstScene);
    }
}
