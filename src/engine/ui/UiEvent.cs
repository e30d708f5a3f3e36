namespace Engine.Ui;

using Engine.Assets.Templates;
using Engine.Runtime;

/// <summary>
/// Listeners of one widget event. They run in the order added, over a snapshot, and one that throws does not stop the
/// rest.
/// </summary>
public abstract class ListenerList<TListener>
    where TListener : Delegate
{
    /// <summary>Replaced on every change, never edited, so that a running pass keeps the array it began with.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    public void AddListener(TListener listener) => Listeners = [.. Listeners, listener];

    public void RemoveListener(TListener listener) => Listeners = Array.FindAll(Listeners, it => !it.Equals(listener));

    public void RemoveAllListeners() => Listeners = [];
}

/// <summary>A widget event without an argument.</summary>
public class UiEvent : ListenerList<Action>, IListeners
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
            Faults.Guard(listener);
    }
}

/// <summary>A widget event with one argument.</summary>
public class UiEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
            Faults.Guard(listener, value);
    }
}
