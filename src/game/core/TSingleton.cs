namespace SharedLibary;

/// <summary>
/// The base of a game class that has one instance, made on first use and kept until the process ends.
/// </summary>
public class TSingleton<T> : TavrelFramework.TSingleton<T>
    where T : TSingleton<T>, new();
