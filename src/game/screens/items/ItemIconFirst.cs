namespace Varnholt;

/// <summary>An item's icon with the label of a first-clear reward.</summary>
public sealed class ItemIconFirst : ItemIcon
{
    private Label? mFirstText;

    protected override void InitUI()
    {
        base.InitUI();
        mFirstText = GetComponent<Label>("first/text");
    }

    protected override void OnResetLang() => mFirstText?.Text = Lang.Get(LangType.static_first_pass);
}
