/*
 * Steps a module's enumerator through the host's IEnumerator, each member calling the script's
 * method of that name by way of a ScriptMethod.
 */
using System.Collections;

/// <summary>Lets the engine step a routine of the module.</summary>
public sealed class RoutineAdapter()
    : CrossBindingAdaptor<IEnumerator, RoutineAdapter.Adaptor>((domain, instance) => new(domain, instance))
{
    /// <summary>Stands in for a script's routine.</summary>
    public sealed class Adaptor(ScriptDomain domain, ScriptObject instance) : IEnumerator, IScriptAdaptor
    {
        /// <summary>
        /// A property is read through its getter, so the name sought is "get_Current", also when
        /// implemented explicitly.
        /// </summary>
        private readonly ScriptMethod mGetCurrent = new(domain, instance, "get_" + nameof(Current));
        private readonly ScriptMethod mMoveNext = new(domain, instance, nameof(MoveNext));
        private readonly ScriptMethod mReset = new(domain, instance, nameof(Reset));

        public ScriptObject ScriptInstance => instance;

        public object? Current => mGetCurrent.Call();

        /// <summary>
        /// A script without the method yields null, which counts as false and ends the routine.
        /// </summary>
        public bool MoveNext() => mMoveNext.Call() is true;

        public void Reset() => mReset.Call();
    }
}
