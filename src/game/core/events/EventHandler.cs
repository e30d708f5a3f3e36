/*
 * Keeps one list of delegates for each event id and calls them on the caller's stack. The typed
 * Register and Unregister overloads all end in AddGlobal and RemoveGlobal, while each Execute
 * overload walks the list of its id through Listeners, which picks the delegates of the matching
 * type. A listener with other argument types is passed over without an error, so both sides must
 * follow the arguments noted in GameEvents. An exception from a listener leaves Execute, and the
 * listeners after it are not called.
 */
namespace Varnholt;

/// <summary>
/// The synchronous event bus. Executing an event runs, at once and in the order of registration, the listeners that
/// declared exactly the argument types executed.
/// </summary>
public static class EventHandler
{
    private static readonly Dictionary<GameEvents, List<Delegate>> GlobalActions = [];

    public static void Register(GameEvents id, Action listener) => AddGlobal(id, listener);

    public static void Register<T1>(GameEvents id, Action<T1> listener) => AddGlobal(id, listener);

    public static void Register<T1, T2>(GameEvents id, Action<T1, T2> listener) => AddGlobal(id, listener);

    public static void Register<T1, T2, T3>(GameEvents id, Action<T1, T2, T3> listener) => AddGlobal(id, listener);

    public static void Register<T1, T2, T3, T4>(GameEvents id, Action<T1, T2, T3, T4> listener) =>
        AddGlobal(id, listener);

    public static void Register<T1, T2, T3, T4, T5>(GameEvents id, Action<T1, T2, T3, T4, T5> listener) =>
        AddGlobal(id, listener);

    public static void Unregister(GameEvents id, Action listener) => RemoveGlobal(id, listener);

    public static void Unregister<T1>(GameEvents id, Action<T1> listener) => RemoveGlobal(id, listener);

    public static void Unregister<T1, T2>(GameEvents id, Action<T1, T2> listener) => RemoveGlobal(id, listener);

    public static void Unregister<T1, T2, T3>(GameEvents id, Action<T1, T2, T3> listener) => RemoveGlobal(id, listener);

    public static void Unregister<T1, T2, T3, T4>(GameEvents id, Action<T1, T2, T3, T4> listener) =>
        RemoveGlobal(id, listener);

    public static void Unregister<T1, T2, T3, T4, T5>(GameEvents id, Action<T1, T2, T3, T4, T5> listener) =>
        RemoveGlobal(id, listener);

    public static void Execute(GameEvents id)
    {
        foreach (var listener in new Listeners<Action>(id))
            listener();
    }

    /// <summary>
    /// T1 comes from the compile-time type of the argument: executing with a long reaches no
    /// listener that was registered with an int.
    /// </summary>
    public static void Execute<T1>(GameEvents id, T1 arg1)
    {
        foreach (var listener in new Listeners<Action<T1>>(id))
            listener(arg1);
    }

    public static void Execute<T1, T2>(GameEvents id, T1 arg1, T2 arg2)
    {
        foreach (var listener in new Listeners<Action<T1, T2>>(id))
            listener(arg1, arg2);
    }

    public static void Execute<T1, T2, T3>(GameEvents id, T1 arg1, T2 arg2, T3 arg3)
    {
        foreach (var listener in new Listeners<Action<T1, T2, T3>>(id))
            listener(arg1, arg2, arg3);
    }

    public static void Execute<T1, T2, T3, T4>(GameEvents id, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        foreach (var listener in new Listeners<Action<T1, T2, T3, T4>>(id))
            listener(arg1, arg2, arg3, arg4);
    }

    public static void Execute<T1, T2, T3, T4, T5>(GameEvents id, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5)
    {
        foreach (var listener in new Listeners<Action<T1, T2, T3, T4, T5>>(id))
            listener(arg1, arg2, arg3, arg4, arg5);
    }

    public static void AddGlobal(GameEvents id, Delegate listener)
    {
        // The list is made at the first registration of an id. Duplicates are not filtered, so a
        // listener added twice runs twice and needs two removals.
        if (!GlobalActions.TryGetValue(id, out var listeners))
            GlobalActions[id] = listeners = [];
        listeners.Add(listener);
    }

    /// <summary>
    /// Delegates are equal when method and target are equal, so passing the same method group again
    /// finds the entry, while a newly written lambda does not. An unknown id or listener is
    /// ignored.
    /// </summary>
    public static void RemoveGlobal(GameEvents id, Delegate listener) => FindGlobalEventActions(id)?.Remove(listener);

    public static List<Delegate>? FindGlobalEventActions(GameEvents id) => GlobalActions.GetValueOrDefault(id);

    /// <summary>Walks the live list by position, so listeners may come and go while an event is executed.</summary>
    private struct Listeners<TListener>(GameEvents id)
        where TListener : Delegate
    {
        /// <summary>
        /// Null when nothing was ever registered for the id; MoveNext then ends the walk at once.
        /// </summary>
        private readonly List<Delegate>? mAll = FindGlobalEventActions(id);
        private int mPosition = -1;

        public readonly TListener Current => (TListener)mAll![mPosition];

        /// <summary>
        /// Returns a copy of the struct, so each foreach, a nested one for the same event included,
        /// has its own position.
        /// </summary>
        public readonly Listeners<TListener> GetEnumerator() => this;

        public bool MoveNext()
        {
            // Count is read again at every step, so a listener added during the walk is still
            // called in it. A foreach over the list itself would throw after such a change.
            while (mAll is not null && ++mPosition < mAll.Count)
            {
                // Not "is": delegates are contravariant, and an Action<object> would pass for an Action<string>.
                if (mAll[mPosition].GetType() == typeof(TListener))
                    return true;
            }
            return false;
        }
    }
}
