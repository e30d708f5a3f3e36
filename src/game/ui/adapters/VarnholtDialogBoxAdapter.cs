namespace Varnholt;

/// <summary>Gives the dialog box the font of the current language when it is first opened.</summary>
public class VarnholtDialogBoxAdapter : DefaultDialogboxAdapter
{
    private LangElement? mLangElement;

    public override void OnInitUI(Node node)
    {
        base.OnInitUI(node);
        mLangElement = new LangElement(DialogBox.Singleton, OnResetLang);
        mLangElement.InitUI();
    }

    public override void OnOpen(DialogBoxData message)
    {
        mLangElement?.ChangedLang();
        base.OnOpen(message);
    }

    protected virtual void OnResetLang() { }
}
