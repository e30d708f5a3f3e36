namespace Varnholt;

/// <summary>A window that is localised when it is first shown.</summary>
public class LangWindow : WWindow
{
    private LangElement? mLangElement;

    protected override void InitUI()
    {
        base.InitUI();
        mLangElement = new LangElement(this, OnResetLang);
        mLangElement.InitUI();
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        mLangElement?.ChangedLang();
    }

    /// <summary>Sets the texts that never change.</summary>
    protected virtual void OnResetLang() { }
}
