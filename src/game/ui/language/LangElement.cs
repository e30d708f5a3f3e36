namespace Varnholt;

/// <summary>
/// Localises one part of the interface, once in its life: first its labels' font, then its own texts.
/// </summary>
public class LangElement(WObject owner, Action? onResetLang)
{
    private Label[] mTexts = [];
    private bool mLangStatus;

    public void InitUI()
    {
        mTexts = [.. owner.transform.GetAllInChildren<Label>(includeInactive: true)];
        mLangStatus = true;
    }

    public void ChangedLang()
    {
        if (!mLangStatus)
            return;

        mLangStatus = false;
        Lang.ChangeFont(mTexts);
        OnResetLang();
    }

    protected virtual void OnResetLang() => onResetLang?.Invoke();
}
