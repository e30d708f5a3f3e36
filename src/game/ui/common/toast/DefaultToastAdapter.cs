/*
 * Plays one toast at a time on a single body, so a new message takes over from one that is still
 * showing. OnInitUI finds the parts and must run before OnShow.
 */
namespace SharedLibary;

/// <summary>
/// Fits the toast's body to its text, plays the body's tween group "show", and then takes the body away.
/// </summary>
public class DefaultToastAdapter : IToastAdapter
{
    private const int bgMinHeigh = 50;
    private const int bgPaddingHeigh = 40;
    private const string ShowGroup = "show";

    private Node mPrefab = null!;
    private TweenGroupPlayer mTweens = null!;
    private Image? sprite;
    private Label? label;
    private Vector3 position;

    public virtual void OnInitUI(Node node)
    {
        mPrefab = node.Require("mPrefab");
        mTweens = mPrefab.Require<TweenGroupPlayer>();
        sprite = node.GetInChildren<Image>();
        label = node.GetInChildren<Label>();
        // The resting place, to which each toast returns before its tweens move it.
        position = mPrefab.LocalPosition;
    }

    public virtual void OnShow(ToastData message)
    {
        mPrefab.LocalPosition = position;
        mPrefab.SetActive(true);
        // Drops the pending delay of the toast before, which would otherwise hide this one too
        // early.
        Tweens.Cancel(mPrefab);

        if (label is not null)
        {
            label.Text = message.Text;
            FitBackground(label.PreferredHeight);
        }

        mTweens.Play(ShowGroup);
        Tweens.Delay(mPrefab, mTweens.EndTime(ShowGroup), OnFlinished).InRealTime();
    }

    public virtual Node? GetParent() => UIManager.WindowTop;

    public virtual string GetPath() => PathUtils.CombinePath(RPrefab.PrefabCommonPath, nameof(Toast));

    private void FitBackground(float textHeight)
    {
        // The minimum applies to the text alone: a text 30 high gives 50 + 40 = 90, and one 80
        // high gives 120.
        if (sprite?.Node is UiNode background)
            background.SizeDelta = background.SizeDelta with { Y = Math.Max(textHeight, bgMinHeigh) + bgPaddingHeigh };
    }

    private void OnFlinished() => mPrefab.SetActive(false);
}
