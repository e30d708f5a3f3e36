/*
 * Shows how far a chapter's stars have come towards its boxes and lets the player preview or open
 * each one. SetContent stores the chapter row and fills the sliders; it has to run before a box is
 * clicked, because the click handlers build their StarBox from Row. The lists filled in InitUI run
 * parallel, so one index picks the slider, button and pictures of the same box. Claimed and earned
 * states are not kept here but read through StarBox, so UpdateBoxStatus can run again after a
 * claim.
 */
namespace Varnholt;

/// <summary>The bar over the level map: the chapter's stars on their way to its three boxes.</summary>
public sealed class ChapterStarBoxComp : WObject
{
    private static readonly string[] BoxNames = ["icon_case_green_", "icon_case_blue_", "icon_case_red_"];

    private readonly List<Slider> mSliders = [];
    private readonly List<Button> mBoxNodes = [];
    private readonly List<Label> mBoxStars = [];
    private readonly List<Node> mOpenBoxs = [];
    private readonly List<Node> mCloseBoxs = [];
    private readonly List<Node> mEffects = [];
    private Label mAllStarText = null!;

    public ChapterRow Row { get; private set; } = null!;

    /// <summary>The window that makes way for an opened box.</summary>
    public WWindow? Parent { get; set; }

    /// <summary>The stem of a box's pictures: "1" is appended for the closed box and "2" for the open one.</summary>
    public static string GetBoxName(int index) => BoxNames.ElementAtOrDefault(index) ?? "";

    public void SetContent(ChapterRow row)
    {
        Row = row;
        var stars = ChapterData.Inst.GetCurChapterStar(row.ID);
        mAllStarText.Text = stars.ToString();

        var from = 0;
        foreach (var (slider, to) in mSliders.Zip(row.StarCounts))
        {
            // Each slider covers the stretch between two thresholds. With thresholds 10, 20, 30
            // and 14 stars, the first is full, the second stands at (14 - 10) / (20 - 10) = 0.4
            // and the third is held at 0. The divisor is at least 1, so equal thresholds do not
            // divide by zero.
            slider.Value = stars >= to ? 1 : Math.Max(0, stars - from) / (float)Math.Max(1, to - from);
            from = to;
        }
        UpdateBoxStatus();
    }

    protected override void InitUI()
    {
        mAllStarText = Bind<Label>("AllStar/Count");
        foreach (var (index, name) in BoxNames.Index())
        {
            var box = $"Boxs/Box{index + 1}";
            mSliders.Add(Bind<Slider>($"SliderGroup/Slider{index + 1}"));
            mBoxNodes.Add(Bind<Button>(box));
            mBoxStars.Add(Bind<Label>($"{box}/Star/Count"));
            mOpenBoxs.Add(BindPicture($"{box}/Open", $"Chapter/{name}2"));
            mCloseBoxs.Add(BindPicture($"{box}/Close", $"Chapter/{name}1"));
            mEffects.Add(BindNode($"{box}/effect"));
        }
    }

    protected override void AddEvent()
    {
        UIHelper.AddListenerAndVoice(mBoxNodes[0], OnBox1Click);
        UIHelper.AddListenerAndVoice(mBoxNodes[1], OnBox2Click);
        UIHelper.AddListenerAndVoice(mBoxNodes[2], OnBox3Click);
    }

    private Node BindPicture(string path, string sprite)
    {
        var image = Bind<Image>(path);
        image.SetSprite(sprite);
        return image.Node;
    }

    private void UpdateBoxStatus()
    {
        foreach (var (index, button) in mBoxNodes.Index())
        {
            // StarBox indexes the chapter's arrays directly, so a button beyond them is hidden
            // before one is built for it.
            var exists = index < Row.StarBoxs.Length;
            button.Node.SetActive(exists);
            if (!exists)
                continue;

            var box = new StarBox(Row, index);
            // An unearned box stays clickable, since its click shows the preview.
            button.Interactable = !box.IsClaimed;
            mBoxStars[index].Text = box.StarsNeeded.ToString();
            mOpenBoxs[index].SetActive(box.IsClaimed);
            mCloseBoxs[index].SetActive(!box.IsClaimed);
            mEffects[index].SetActive(box is { IsEarned: true, IsClaimed: false });
        }
    }

    private void OnBox1Click() => OnBoxClick(0);

    private void OnBox2Click() => OnBoxClick(1);

    private void OnBox3Click() => OnBoxClick(2);

    private void OnBoxClick(int index)
    {
        var box = new StarBox(Row, index);
        if (!box.IsEarned)
        {
            box.Preview();
            return;
        }

        box.Open(origin: "level_choose", Parent);
        // Open has recorded the claim by now, so this swaps the pictures and disables the button.
        UpdateBoxStatus();
    }
}
