/// <summary>Lets a script object compare itself with another.</summary>
public sealed class ComparableAdapter()
    : CrossBindingAdaptor<IComparable<ScriptObject>, ComparableAdapter.Adaptor>(
        (domain, instance) => new(domain, instance)
    )
{
    /// <summary>Stands in for a script object that can be ordered.</summary>
    public sealed class Adaptor(ScriptDomain domain, ScriptObject instance) : IComparable<ScriptObject>, IScriptAdaptor
    {
        private readonly ScriptMethod mCompareTo = new(domain, instance, nameof(CompareTo));

        public ScriptObject ScriptInstance => instance;

        public int CompareTo(ScriptObject? other) => mCompareTo.Call(other) as int? ?? 0;
    }
}
