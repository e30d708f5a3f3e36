namespace Varnholt;

/// <summary>A widget that is localised when it is first shown.</summary>
public class LangObject : WObject
{
    private LangElement? mLangElement;

    public override void Show()
    {
        base.Show();
        mLangElement?.ChangedLang();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mLangElement = new LangElement(this, OnResetLang);
        mLangElement.InitUI();
    }

    /// <summary>Sets the texts that never change.</summary>
    protected virtual void OnResetLang() { }
}
