/*
 * Fills one card with a hero's portrait and score; the caption is set apart through SetLangName,
 * so a change of language leaves the score alone.
 */
namespace Varnholt;

/// <summary>The card of the hero who did most of one thing, and how much.</summary>
public sealed class CombatStatisticsItem : WObject
{
    private Label mName = null!;
    private UiNode mValueBox = null!;
    private Label mValue = null!;
    private Image mIcon = null!;

    public void SetLangName(string text) => mName.Text = text;

    public void SetContent(int heroTabId, long value)
    {
        // An earlier showing without a best hero may have hidden the card.
        Show();
        mValue.Text = value.ToString();
        Layout.RebuildNow(mValueBox);
        mIcon.SetPortrait(HeroTable.dicRows[heroTabId]);
    }

    protected override void InitUI()
    {
        mName = Bind<Label>("name");
        mValueBox = BindRect("bestbg");
        mValue = Bind<Label>("bestbg/best");
        mIcon = Bind<Image>("icon");
    }
}
