/// <summary>A game's part in setting up the script domain.</summary>
public interface IMethodAdapter
{
    /// <summary>Registers the kinds of callback that the module may hand to the host.</summary>
    void DelegaterRegister(ScriptDomain domain);

    /// <summary>Registers adaptors beyond those of the script host itself.</summary>
    void CrossBindingAdaptorRegister(ScriptDomain domain);
}
