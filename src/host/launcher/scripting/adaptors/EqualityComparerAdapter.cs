/// <summary>Lets a script object decide which script objects are equal. What it lacks answers false or 0.</summary>
public sealed class EqualityComparerAdapter()
    : CrossBindingAdaptor<IEqualityComparer<ScriptObject>, EqualityComparerAdapter.Adaptor>(
        (domain, instance) => new(domain, instance)
    )
{
    /// <summary>Stands in for a script's equality comparer.</summary>
    public sealed class Adaptor(ScriptDomain domain, ScriptObject instance)
        : IEqualityComparer<ScriptObject>,
            IScriptAdaptor
    {
        private readonly ScriptMethod mEquals = new(domain, instance, nameof(Equals));
        private readonly ScriptMethod mGetHashCode = new(domain, instance, nameof(GetHashCode));

        public ScriptObject ScriptInstance => instance;

        public bool Equals(ScriptObject? x, ScriptObject? y) => mEquals.Call(x, y) is true;

        public int GetHashCode(ScriptObject obj) => mGetHashCode.Call(obj) as int? ?? 0;
    }
}
