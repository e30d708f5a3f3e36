/*
 * Fills a skill's picture and level from its row, and passes a click on to whoever set OnClick,
 * with the icon itself as the argument.
 */
namespace Varnholt;

/// <summary>A passive skill's picture and level.</summary>
public class SkillIcon : LangObject
{
    private Image mIcon = null!;
    private Label? mLevel;
    private UIButtonExtension mButton = null!;

    public SkillUpgradeRow Row { get; private set; } = null!;
    public Action<SkillIcon>? OnClick { get; set; }

    public virtual void Show(SkillUpgradeRow row)
    {
        Show();
        Row = row;
        mIcon.SetSprite("Skill/" + row.Icon);
        // ShowLevel reads Row, so Row has to be set before this call.
        ShowLevel();
    }

    protected override void InitUI()
    {
        base.InitUI();
        mIcon = Bind<Image>("icon");
        mLevel = GetComponent<Label>("level");
        mButton = Bind<UIButtonExtension>();
    }

    protected override void AddEvent() => UIHelper.AddListenerAndVoice(mButton, OnClickEvent);

    /// <summary>
    /// A row with a NextLevelId of 0 or less is the last one and shows the maximum label instead of
    /// its number.
    /// </summary>
    private void ShowLevel() =>
        mLevel?.Text = Row.NextLevelId > 0 ? Row.Level.ToString() : Lang.Get(LangType.static_max_level);

    private void OnClickEvent() => OnClick?.Invoke(this);
}
