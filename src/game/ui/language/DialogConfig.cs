namespace SharedLibary;

/// <summary>Holds the language adapter for dialogs.</summary>
public class DialogConfig : TSingleton<DialogConfig>
{
    public ILangAdapter? mAdapter { get; private set; }

    public void SetAdapter(ILangAdapter? adapter) => mAdapter = adapter;
}
