/// <summary>Lets a script object put script objects in order.</summary>
public sealed class ComparerAdapter()
    : CrossBindingAdaptor<IComparer<ScriptObject>, ComparerAdapter.Adaptor>((domain, instance) => new(domain, instance))
{
    /// <summary>Stands in for a script's comparer.</summary>
    public sealed class Adaptor(ScriptDomain domain, ScriptObject instance) : IComparer<ScriptObject>, IScriptAdaptor
    {
        private readonly ScriptMethod mCompare = new(domain, instance, nameof(Compare));

        public ScriptObject ScriptInstance => instance;

        public int Compare(ScriptObject? x, ScriptObject? y) => mCompare.Call(x, y) as int? ?? 0;
    }
}
