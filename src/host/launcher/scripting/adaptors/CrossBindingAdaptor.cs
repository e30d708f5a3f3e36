/// <summary>
/// A host object that stands in for a script object, and forwards calls to its methods of the same names.
/// </summary>
public interface IScriptAdaptor
{
    ScriptObject ScriptInstance { get; }
}

/// <summary>Makes the stand-ins for the script objects that play the part of one host type.</summary>
public abstract class CrossBindingAdaptor
{
    public abstract Type HostType { get; }

    public abstract Type AdaptorType { get; }

    public abstract IScriptAdaptor CreateAdaptor(ScriptDomain domain, ScriptObject instance);
}

/// <inheritdoc/>
public abstract class CrossBindingAdaptor<THost, TAdaptor>(Func<ScriptDomain, ScriptObject, TAdaptor> create)
    : CrossBindingAdaptor
    where TAdaptor : THost, IScriptAdaptor
{
    public override Type HostType => typeof(THost);

    public override Type AdaptorType => typeof(TAdaptor);

    public override IScriptAdaptor CreateAdaptor(ScriptDomain domain, ScriptObject instance) =>
        create(domain, instance);
}
