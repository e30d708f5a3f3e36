namespace Varnholt;

/// <summary>Gives the toast the font of the current language when it is first shown.</summary>
public class VarnholtToastAdapter : DefaultToastAdapter
{
    private LangElement? mLangElement;

    public override void OnInitUI(Node node)
    {
        base.OnInitUI(node);
        mLangElement = new LangElement(Toast.Singleton, OnResetLang);
        mLangElement.InitUI();
    }

    public override void OnShow(ToastData message)
    {
        mLangElement?.ChangedLang();
        base.OnShow(message);
    }

    protected virtual void OnResetLang() { }
}
