namespace Client.Android;

/// <summary>The class that runs the engine inside the phone's runtime.</summary>
public sealed class EnginePlayer : JavaClassStaticAgent<EnginePlayer>
{
    public static object? CurrentActivity => Singleton.GetStatic<object>("currentActivity");

    /// <summary>The activity again: it is its own context.</summary>
    public static object? CurrentContext => CurrentActivity;

    protected override string mJavaClassName => "com.varnholt.engine.EnginePlayer";
}
