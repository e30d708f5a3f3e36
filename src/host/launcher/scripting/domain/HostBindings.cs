/// <summary>
/// Binds the module to the engine and the host that are running, so that its calls reach them directly.
/// </summary>
internal static class HostBindings
{
    public static void Initialize(ScriptDomain domain)
    {
        domain.Share(typeof(Stage).Assembly);
        domain.Share(typeof(HostBindings).Assembly);
    }
}
