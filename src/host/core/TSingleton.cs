namespace TavrelFramework;

/// <summary>The base of a class that has one instance, made on first use and kept until the process ends.</summary>
public class TSingleton<T>
    where T : TSingleton<T>, new()
{
    private static T? s_Instance;

    public static T Singleton
    {
        get
        {
            if (s_Instance is null)
            {
                // Stored before the set-up runs, so that the set-up may itself read Singleton.
                s_Instance = new T();
                s_Instance.InitSingleton();
            }
            return s_Instance;
        }
    }

    protected virtual void InitSingleton() { }
}
